using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Data;

namespace Quorvel.Playtest;

/// <summary>
/// Breaks the stored settings themselves before a start: the settings, their backup or the folder made unreadable (where
/// file modes bind the monkey), the files as a kill at some step of a store leaves them, or one value gone bad with no
/// backup to fall back on. It says what the next start must find.
/// </summary>
internal sealed class SettingsSaboteur(string folder, Random random)
{
    private const string Main = "settings.json";
    private const string Backup = "settings.json.bak";
    private const string BoundMark = "QUORVEL_MONKEY_BOUND";

    private readonly Dictionary<string, string> _written = [];
    private (string[] Paths, string Before)? _unreadable;

    /// <summary>Whether a file of mode 000 is unreadable to the monkey, as to any player but root.</summary>
    public static bool ModesBind { get; } = CheckModesBind();

    /// <summary>Nothing may be stored in this start: what the game found could not be read.</summary>
    public bool IsUnreadable => _unreadable is not null;

    /// <summary>
    /// Whether the file still holds what the saboteur wrote: a run that ends before the game stores anything leaves it so,
    /// and it is then no fault of the game's.
    /// </summary>
    public bool IsAsLeft(string path) => _written.TryGetValue(path, out var text) && Read(path) == text;

    private string MainPath => Path.Combine(folder, Main);

    private string BackupPath => Path.Combine(folder, Backup);

    /// <summary>
    /// Root reads any file. Where the monkey runs as root on Linux, it runs itself again without that right, and with
    /// every other, so that it can make a file that it cannot read; null when it already runs so or cannot.
    /// </summary>
    public static int? RunBoundByFileModes()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || ModesBind
            || Environment.GetEnvironmentVariable(BoundMark) == "1")
        {
            return null;
        }

        var program = Environment.ProcessPath!;
        List<string> command = ["--bounding-set=-dac_override,-dac_read_search", program];
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            command.Add(Assembly.GetEntryAssembly()!.Location);
        }

        command.AddRange(Environment.GetCommandLineArgs()[1..]);
        var start = new ProcessStartInfo("setpriv", command);
        start.Environment[BoundMark] = "1";
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Breaks the settings, or leaves them be; says what it did.</summary>
    public string? Strike(ref Tally tally)
    {
        _written.Clear();
        if (Stored() is not { } stored)
        {
            return null;
        }

        return random.Next(3) switch
        {
            0 when ModesBind => MakeUnreadable(ref tally),
            1 => LeaveAsKilled(stored),
            _ => SpoilOneValue(stored, ref tally),
        };
    }

    /// <summary>After the quit: makes the files readable again, and says whether the game wrote over them.</summary>
    public string? Restore()
    {
        if (_unreadable is not var (paths, before) || OperatingSystem.IsWindows())
        {
            return null;
        }

        _unreadable = null;
        foreach (var path in paths.Order())
        {
            File.SetUnixFileMode(path, path == folder ? (UnixFileMode)0x1ED : (UnixFileMode)0x1A4);
        }

        return Contents() != before
            ? $"The game wrote over or set aside {string.Join(" and ", paths)}, which it could not read"
            : null;
    }

    private string? MakeUnreadable(ref Tally tally)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var which = random.Pick(["the settings", "the backup", "the settings and the backup", "the folder"]);
        string[] paths = which switch
        {
            "the settings" => [MainPath],
            "the backup" => [BackupPath],
            "the settings and the backup" => [MainPath, BackupPath],
            _ => [folder],
        };
        // Only a file of the game's own, never what a link leads to.
        _unreadable = (paths.Where(path => path == folder || FolderSaboteur.Progress(path) is not null && new FileInfo(path).LinkTarget is null).ToArray(), Contents());
        foreach (var path in _unreadable.Value.Paths)
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
        }

        // The game plays on from what it can read: the backup, when the settings alone are shut; nothing, when both are.
        var readable = which switch
        {
            "the settings" => FolderSaboteur.Progress(BackupPath),
            "the backup" => tally.Progress,
            _ => null,
        };
        tally = tally with { Progress = readable, Dates = readable == tally.Progress ? tally.Dates : null };
        return $"{which} cannot be read";
    }

    /// <summary>
    /// The files as a kill leaves them at one of the steps of the store that would add a value: the new file written in
    /// part or whole, the new backup made under its own name, renamed into place, and the new file renamed in.
    /// </summary>
    private string LeaveAsKilled(JsonObject stored)
    {
        stored["killed-store"] = JsonNode.Parse("""{"int": 1}""");
        var next = stored.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        var draft = MainPath + ".tmp";
        var old = Read(MainPath)!;
        var step = random.Next(4);
        switch (step)
        {
            case 0:
                Write(draft, next[..(next.Length / 2)]);
                break;
            case 1:
                Write(draft, next);
                Write(BackupPath + ".tmp", old);
                break;
            case 2:
                Write(draft, next);
                Write(BackupPath, old);
                break;
            default:
                Write(BackupPath, old);
                Write(MainPath, next);
                break;
        }

        return $"the settings as a kill after step {step + 1} of 4 of a store leaves them";
    }

    /// <summary>One value that does not read as it should, and no backup; the game keeps all the others.</summary>
    private string? SpoilOneValue(JsonObject stored, ref Tally tally)
    {
        var coins = stored[Save.COIN_KEY]?["int"]?.GetValue<int>() ?? 0;
        var level = stored[Save.COMPLETED_LEVELS_KEY]?["int"]?.GetValue<int>() ?? 0;
        var sequence = stored[Save.LEVEL_SEQUENCE_KEY]?["string"]?.GetValue<string>().Split('.') ?? [];
        var text = coins.ToString(CultureInfo.InvariantCulture);
        (string Key, string Entry, int Coins)[] damage =
        [
            (Save.COIN_KEY, """{"int": NaN}""", 0),
            (Save.COIN_KEY, $$"""{"string": "{{text}}"}""", coins),
            (Save.COIN_KEY, $$"""{"int": {{coins / 2}}}, "coins": {"int": {{text}}}""", coins),
            (Save.COIN_KEY, $$"""{"int": {{text}}, "float": "many"}""", coins),
            (Save.COMPLETED_LEVELS_KEY, $$"""{"string": "{{level.ToString(CultureInfo.InvariantCulture)}}"}""", coins),
        ];
        var (key, entry, left) = random.Pick(damage);
        if (coins < 1 << 24 && random.OneIn(6))
        {
            (key, entry, left) = (Save.COIN_KEY, $$"""{"float": "{{text}}"}""", coins);
        }

        if (sequence.Length > 6 && random.OneIn(6))
        {
            sequence[5] = "\0" + sequence[5];
            (key, entry, left) = (Save.LEVEL_SEQUENCE_KEY, new JsonObject { ["string"] = string.Join('.', sequence) }.ToJsonString(), coins);
        }

        File.Delete(BackupPath);
        Write(MainPath, "{" + string.Join(", ", stored.Select(pair =>
            $"{JsonSerializer.Serialize(pair.Key)}: {(pair.Key == key ? entry : pair.Value!.ToJsonString())}")) + "}");
        tally = tally with { Progress = tally.Progress is { } progress ? progress with { Coins = left } : null };
        return $"no backup, and the settings hold {key}: {entry.Replace("\0", "\\u0000", StringComparison.Ordinal)}";
    }

    /// <summary>The settings as they stand, when they are whole and hold a player.</summary>
    private JsonObject? Stored()
    {
        try
        {
            return Read(MainPath) is { } text && JsonNode.Parse(text) is JsonObject stored && stored.ContainsKey(Save.ITEMS_KEY)
                ? stored
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A new file in place of whatever was there, which may be a link or a pipe.</summary>
    private void Write(string path, string text)
    {
        File.Delete(path);
        File.WriteAllText(path, text);
        _written[path] = text;
    }

    /// <summary>Read as the game reads: what the saboteur left there may be a pipe or never end. Null when it cannot be.</summary>
    private static string? Read(string path)
    {
        try
        {
            return DataFile.ReadText(path, FileBounds.Settings);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The settings and their backup as they read, and which files were set aside as damaged, by now or before.</summary>
    private string Contents() => string.Join(
        "\n",
        ((string[])[MainPath, BackupPath]).Select(path => Read(path) ?? "none")
            .Concat(Directory.GetFiles(folder, "*.damaged").Order()));

    private static bool CheckModesBind()
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        var probe = Path.GetTempFileName();
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            File.ReadAllBytes(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
