using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvel.Services;

/// <summary>
/// Where the local services write what they are told, one JSON object a line. Nothing leaves the machine. A log that outgrows
/// its limit loses its older half.
/// </summary>
public sealed class EventLog(string dataFolder, int maxBytes = 512 * 1024)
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
            Directory.CreateDirectory(dataFolder);
            File.AppendAllText(_path, line + "\n");
            if (new FileInfo(_path).Length > maxBytes)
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
        var newer = File.ReadAllBytes(_path).AsSpan()[^(maxBytes / 2)..];
        File.WriteAllBytes(_path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
