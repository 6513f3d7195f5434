using System.Globalization;
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The device's clock, corrected by the time that a web server last reported.</summary>
public sealed class NetTime : LazySingleton<NetTime>
{
    private const string HeaderFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private readonly ObservableValue<bool> IsAvailable = new(false);

    // Kept, so that a late answer never has to ask for a stage that may be gone.
    private Stage _stage = null!;
    private TimeProvider _clock = null!;

    /// <summary>In ticks, since a worker thread writes it.</summary>
    private long _timeDelta;

    /// <summary>Never throws: a device clock that runs on from an extreme correction stops at the edge of the range.</summary>
    public DateTime Time
    {
        get
        {
            // Both terms lie within the range of a date, so their sum cannot overflow a long.
            var ticks = DeviceTime.Ticks + Interlocked.Read(ref _timeDelta);
            return new(Math.Clamp(ticks, TimeText.Earliest.Ticks, TimeText.Latest.Ticks));
        }
    }

    /// <summary>True from a successful fetch until the application loses focus.</summary>
    public ObservableValue<bool> IsAvailableAsObservable => IsAvailable;

    private DateTime DeviceTime => _clock.GetLocalNow().DateTime;

    /// <summary>
    /// The server's time in the device's zone. Fails without an answer or a well-formed date in it, and for a date so
    /// near either end of the calendar that the rewards could not count a day on from it.
    /// </summary>
    public async Task<DateTime> GetTimeAsync()
    {
        var response = await Outside.Web.GetHeaders(Outside.Settings.TimeServerUrl).ConfigureAwait(false);
        if (!response.Succeeded)
        {
            throw new IOException(response.Error);
        }

        var universal =
            DateTime.ParseExact(response.Headers.GetValueOrDefault("date", ""), HeaderFormat, CultureInfo.InvariantCulture);
        if (universal < TimeText.Earliest || universal > TimeText.Latest)
        {
            throw new FormatException($"The server's date {universal.Year} is out of range.");
        }

        return TimeZoneInfo.ConvertTimeFromUtc(universal, _clock.LocalTimeZone);
    }

    /// <summary>A failed fetch keeps the last correction.</summary>
    public async Task CacheTimeAsync()
    {
        try
        {
            var time = await GetTimeAsync().ConfigureAwait(false);
            Interlocked.Exchange(ref _timeDelta, (time - DeviceTime).Ticks);
            IsAvailable.Value = true;
        }
        catch (Exception failure) when (failure is IOException or FormatException)
        {
            _stage.Post(() => Log.Error("Can't connect with google."));
        }
    }

    protected override void OnCreated()
    {
        (_stage, _clock) = (Stage.Current, Engine.Time.WallClock);
        _ = CacheTimeAsync();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            _ = CacheTimeAsync();
        }
        else
        {
            IsAvailable.Value = false;
        }
    }
}
