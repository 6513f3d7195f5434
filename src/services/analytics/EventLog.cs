using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvel.Services;

/// <summary>
/// Where the local services write what they are told, one JSON object a line. Nothing leaves the machine. A log that outgrows
/// its limit loses its older half.
/// </summary>
public sealed class EventLog(string dataFolder, int maxBytes = FileBounds.EventLog)
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly string _path = Path.Combine(dataFolder, FileName);
    private bool _hasWarned;

    public void Write(string service, string name, object? data = null)
    {
        var line = JsonSerializer.Serialize(new { Time = Time.UtcNow, Service = service, Event = name, Data = data }, Json);
        try
        {
            if (DataFile.AppendWhole(_path, Encoding.UTF8.GetBytes(line + "\n")) > maxBytes)
            {
                DropOlderHalf();
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
            {
                _hasWarned = true;
                EngineLog.Warning($"Cannot write {FileName}: {failure.Message}");
            }
        }
    }

    private void DropOlderHalf()
    {
        // Bounded by what a log may reach before it is halved, and written anew, so a link put in its place leads nowhere.
        byte[] whole;
        try
        {
            whole = DataFile.ReadBytes(_path, 2L * maxBytes) ?? [];
        }
        catch (UnusableFileException)
        {
            // Grown beyond what appending makes, as a disk fault can leave it: there is nothing to keep.
            whole = [];
        }

        var newer = whole.AsMemory()[^Math.Min(whole.Length, maxBytes / 2)..];
        var firstWholeLine = newer[(newer.Span.IndexOf((byte)'\n') + 1)..];
        AtomicFile.Write(_path, stream => stream.Write(firstWholeLine.Span));
    }
}
