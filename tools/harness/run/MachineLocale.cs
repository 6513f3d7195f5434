using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>
/// Makes this process look like a machine set to another culture and time zone, for as long as it is not disposed.
/// </summary>
/// <remarks>
/// The culture is the calling thread's, and flows into the tasks that it starts. The zone is the whole process's: the
/// runtime reads it from <c>TZ</c>, so only one installation with a zone of its own may play at a time.
/// </remarks>
internal sealed class MachineLocale : IDisposable
{
    private const string ZoneVariable = "TZ";

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;
    private readonly string? _zone = Environment.GetEnvironmentVariable(ZoneVariable);
    private readonly bool _movesZone;

    public MachineLocale(CultureInfo culture, TimeZoneInfo? zone)
    {
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, culture);
        if (zone is not null)
        {
            _movesZone = true;
            MoveTo(zone.Id);
            if (TimeZoneInfo.Local.Id != zone.Id)
            {
                Dispose();
                throw new PlatformNotSupportedException($"This platform does not take its time zone from {ZoneVariable}.");
            }
        }
    }

    public void Dispose()
    {
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (_culture, _uiCulture);
        if (_movesZone)
        {
            MoveTo(_zone);
        }
    }

    private static void MoveTo(string? zone)
    {
        Environment.SetEnvironmentVariable(ZoneVariable, zone);
        TimeZoneInfo.ClearCachedData();
    }
}
