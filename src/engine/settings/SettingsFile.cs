using System.Globalization;
using System.Text.Json;

namespace Quorvel.Engine;

/// <summary>
/// The stored settings on disk: <c>{"coins": {"int": 5}, "name": {"string": "x"}}</c>. The file is only ever replaced
/// whole, and the one before it is kept to fall back on.
/// </summary>
internal sealed class SettingsFile(string folder)
{
    private readonly string _path = Path.Combine(folder, "settings.json");

    private string Backup => _path + ".bak";

    public Dictionary<string, object> Read() => TryRead(_path) ?? TryRead(Backup) ?? [];

    /// <summary>Null when the settings were written, else why not.</summary>
    public string? TryWrite(Dictionary<string, object> values)
    {
        try
        {
            AtomicFile.Write(_path, stream => Serialise(values, stream), Backup);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The settings could not be written: {exception.Message}");
            return exception.Message;
        }
    }

    private static Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            return ParseOrSetAside(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The settings could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>A file that cannot be parsed, is too large or is no file at all is damaged, and is set aside.</summary>
    private static Dictionary<string, object>? ParseOrSetAside(string path)
    {
        try
        {
            if (DataFile.ReadText(path, FileBounds.Settings) is not { } text)
            {
                return null;
            }

            using var document = JsonDocument.Parse(text);
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => Parse(entry.Value));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException
            or ArgumentException or UnusableFileException)
        {
            EngineLog.Warning($"{path} is damaged and is set aside: {exception.Message}");
            DataFile.Move(path, path + ".damaged");
            return null;
        }
    }

    private static object Parse(JsonElement entry) => entry.EnumerateObject().Single() switch
    {
        { Name: "int", Value: var value } => value.GetInt32(),
        { Name: "float", Value: var value } => (object)float.Parse(value.ToString(), CultureInfo.InvariantCulture),
        { Name: "string", Value: var value } => value.GetString() ?? "",
        var other => throw new FormatException($"Unknown kind of value {other.Name}."),
    };

    private static void Serialise(Dictionary<string, object> values, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new() { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WriteStartObject(key);
            if (value is int number)
            {
                json.WriteNumber("int", number);
            }
            else
            {
                // Floats are written as text because JSON has no infinity.
                json.WriteString(value is float ? "float" : "string", Convert.ToString(value, CultureInfo.InvariantCulture));
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
    }
}
