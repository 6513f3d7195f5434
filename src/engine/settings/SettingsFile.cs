using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quorvel.Engine;

/// <summary>
/// The stored settings on disk: <c>{"coins": {"int": 5}, "name": {"string": "x"}}</c>. The file is only ever replaced
/// whole, and the one before it is kept to fall back on.
/// </summary>
internal sealed partial class SettingsFile(string folder)
{
    private readonly string _path = Path.Combine(folder, "settings.json");

    private string Backup => _path + ".bak";

    /// <summary>
    /// The newest whole file, else the backup, else what can be saved of a damaged one: each value that reads is kept, and
    /// only those that do not are lost. A file that is there but cannot be read is no damage: it is left as it is, and the
    /// reading says that nothing may be written over it.
    /// </summary>
    public SettingsReading Read()
    {
        var main = Look(_path);
        var backup = Look(Backup);
        if ((main.Unreadable ?? backup.Unreadable) is { } reason)
        {
            var usable = main.Unreadable is null ? main : backup;
            return new(usable.Unreadable is null ? usable.Values : [], reason, HasLost: false);
        }

        if (main.IsWhole)
        {
            return new(main.Values, Unreadable: null, HasLost: false);
        }

        if (main.IsThere)
        {
            SetAside(_path, main);
        }

        if (backup.IsWhole)
        {
            return new(backup.Values, Unreadable: null, HasLost: false);
        }

        if (backup.IsThere)
        {
            SetAside(Backup, backup);
        }

        var salvaged = main.IsThere ? main : backup;
        return new(salvaged.Values, Unreadable: null, salvaged.HasLost);
    }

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

    /// <summary>A file that is too large or is no file at all is damaged whole; one that does not parse, only in part.</summary>
    private static Content Look(string path)
    {
        try
        {
            return DataFile.ReadText(path, FileBounds.Settings) is { } text ? Parse(text) : new([], [], IsThere: false);
        }
        catch (UnusableFileException unusable)
        {
            return new([], [unusable.Message], IsThere: true) { HasLost = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new([], [], IsThere: true) { Unreadable = exception.Message };
        }
    }

    /// <summary>Keeps the file as it was for whoever wants to look, and says once on the terminal what was mended.</summary>
    private static void SetAside(string path, Content content)
    {
        var mends = content.Mends.Count > 0 ? string.Join("; ", content.Mends) : "nothing in it could be read";
        EngineLog.Error($"{path} was damaged ({mends}); every other value is kept, and the file as it was is {path}.damaged.");
        try
        {
            DataFile.Move(path, path + ".damaged");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{path} could not be set aside: {exception.Message}");
        }
    }

    private static Content Parse(string text)
    {
        Content content = new([], [], IsThere: true);
        if (Members(text) is not { } members)
        {
            content.Mends.Add("it holds no settings");
            content.HasLost = true;
            return content;
        }

        foreach (var member in members)
        {
            ReadMember(member, content);
        }

        return content;
    }

    private static void ReadMember(string member, Content content)
    {
        string key;
        object? value;
        string? mend;
        try
        {
            using var document = JsonDocument.Parse("{" + member + "}");
            var entry = document.RootElement.EnumerateObject().Single();
            key = entry.Name;
            value = ReadEntry(entry.Value, out mend);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            content.Mends.Add($"{Quoted(KeyOf(member) ?? "an entry")} could not be read");
            content.HasLost = true;
            return;
        }

        if (mend is not null)
        {
            content.Mends.Add($"{Quoted(key)} {mend}");
        }

        if (value is null)
        {
            content.HasLost = true;
            return;
        }

        if (content.Values.TryGetValue(key, out var earlier))
        {
            content.Mends.Add($"{Quoted(key)} was there twice, and the later one is kept");
            content.HasLost |= !Equals(earlier, value);
        }

        content.Values[key] = value;
    }

    /// <summary>The value of an entry, or null when none of its kinds reads; <paramref name="mend"/> says what was mended.</summary>
    private static object? ReadEntry(JsonElement entry, out string? mend)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            mend = "had no kind, and could not be read";
            return null;
        }

        var kinds = entry.EnumerateObject().ToList();
        foreach (var kind in kinds)
        {
            if (ReadKind(kind, out var kindMend) is { } value)
            {
                mend = kinds.Count > 1 ? $"had {kinds.Count} kinds, and the {kind.Name} {value} is kept" : kindMend;
                return value;
            }
        }

        mend = "could not be read";
        return null;
    }

    /// <summary>A number beyond the int range reads as the nearest int, as the game's counts stop there.</summary>
    private static object? ReadKind(JsonProperty kind, out string? mend)
    {
        mend = null;
        var value = kind.Value;
        switch (kind.Name, value.ValueKind)
        {
            case ("int", JsonValueKind.Number) when value.TryGetInt32(out var number):
                return number;
            case ("int", JsonValueKind.Number or JsonValueKind.String)
                when double.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
                && !double.IsNaN(real):
                var nearest = int.CreateSaturating(Math.Round(real, MidpointRounding.AwayFromZero));
                mend = $"held {Clipped(Text(value))}, read as {nearest}";
                return nearest;
            case ("float", JsonValueKind.String)
                when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var single):
                return single;
            case ("float", JsonValueKind.Number):
                return (float)value.GetDouble();
            case ("string", JsonValueKind.String):
                return value.GetString()!;
            case ("string", JsonValueKind.Number):
                mend = "held a number as its text";
                return value.GetRawText();
            default:
                return null;
        }
    }

    /// <summary>
    /// The texts of the members of the object that makes up the whole file, judged by brackets and quotes alone, so that
    /// one member that does not parse costs only itself. A file cut short gives its last member as far as it goes. Null
    /// when the text does not start an object.
    /// </summary>
    private static List<string>? Members(string text)
    {
        var start = text.Length - text.AsSpan().TrimStart().Length;
        if (start >= text.Length || text[start] != '{')
        {
            return null;
        }

        List<string> members = [];
        var (depth, isInString, from) = (0, false, start + 1);
        for (var at = from; at < text.Length; at++)
        {
            switch (text[at], isInString)
            {
                case ('\\', true):
                    at++;
                    break;
                case ('"', _):
                    isInString = !isInString;
                    break;
                case (_, true):
                    break;
                case ('{' or '[', _):
                    depth++;
                    break;
                case ('}', _) when depth == 0:
                    Add(from, at);
                    return members;
                case ('}' or ']', _):
                    depth--;
                    break;
                case (',', _) when depth == 0:
                    Add(from, at);
                    from = at + 1;
                    break;
            }
        }

        Add(from, text.Length);
        return members;

        void Add(int first, int end)
        {
            if (end > first && !string.IsNullOrWhiteSpace(text[first..end]))
            {
                members.Add(text[first..end]);
            }
        }
    }

    private static string Text(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    private static string? KeyOf(string member) => LeadingKey().Match(member) is { Success: true } match
        ? match.Groups[1].Value
        : null;

    private static string Quoted(string key) => JsonSerializer.Serialize(key);

    private static string Clipped(string text) => text.Length <= 40 ? text : text[..40] + "…";

    [GeneratedRegex("""^\s*"((?:[^"\\]|\\.){0,200})"\s*:""")]
    private static partial Regex LeadingKey();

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

    /// <summary>What one file holds. A file that is there but cannot be read holds nothing, and says why.</summary>
    private sealed record Content(Dictionary<string, object> Values, List<string> Mends, bool IsThere)
    {
        public string? Unreadable { get; init; }

        public bool HasLost { get; set; }

        public bool IsWhole => IsThere && Unreadable is null && Mends.Count == 0 && !HasLost;
    }
}

/// <summary>
/// The settings as read at the start. <paramref name="Unreadable"/> says why a file that is there could not be read, and
/// then nothing may be stored; <paramref name="HasLost"/> tells that a damaged file had values that could not be saved.
/// </summary>
internal sealed record SettingsReading(Dictionary<string, object> Values, string? Unreadable, bool HasLost);
