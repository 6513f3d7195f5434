using System.Diagnostics;
using System.Text.Json;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Playtest;

/// <summary>
/// Makes the player's folder fail: files that never end or are no files, links that lead out of it, a second copy of the
/// game on it, and, where the monkey runs as root on Linux, a disk of its own that turns read-only or full. Between
/// starts it checks what must hold whatever the folder did: nothing outside it written, and what it holds is progress.
/// </summary>
internal sealed class FolderSaboteur : IDisposable
{
    private const string Bait = "keep";
    private const string Filler = "filler";

    /// <summary>Where the game finds a folder in the way of its settings' temporary file, no write can succeed.</summary>
    private const string Blocker = "settings.json.tmp";

    private static readonly string[] Damageable =
        ["settings.json", ServiceSettings.FileName, LocalNotifications.FileName, "game.dat", EventLog.FileName];

    private static readonly string[] Linkable = ["settings.json.tmp", LocalNotifications.FileName + ".tmp", EventLog.FileName];

    private readonly string _folder;
    private readonly string _outside = Directory.CreateTempSubdirectory("quorvel-outside-").FullName;
    private readonly bool _hasDisk;
    private readonly Random _random;
    private readonly SettingsSaboteur _settings;
    private DataFolder? _otherCopy;
    private Dictionary<string, string>? _before;

    public FolderSaboteur(Installation installation, int seed)
    {
        _folder = installation.DataFolder;
        _random = new Random(seed * 7919 + 17);
        _settings = new SettingsSaboteur(_folder, _random);
        _hasDisk = OperatingSystem.IsLinux() && Environment.UserName == "root"
            && Run("mount", "-t", "tmpfs", "-o", "size=24m", "tmpfs", _folder);
    }

    /// <summary>Breaks the folder before a start, or leaves it be, and says what it did.</summary>
    public string BeforeStart(ref Tally tally)
    {
        Release();
        if (_random.OneIn(2))
        {
            Restore();
        }

        var fault = _random.Next(10) switch
        {
            0 => Damage(ref tally),
            1 => LinkOut(),
            2 => HoldForAnotherCopy(),
            3 or 4 or 5 when !IsRefusing() => _settings.Strike(ref tally),
            _ => null,
        };
        return fault is null ? Describe() : $", {fault}{Describe()}";
    }

    /// <summary>Whether this start may store nothing: what the game found of its settings could not be read.</summary>
    public bool IsUnreadable => _settings.IsUnreadable;

    /// <summary>Checks the folder after a quit, and bases the next start on what it holds.</summary>
    public Tally AfterQuit(Tally tally)
    {
        var refused = _otherCopy is not null || IsRefusing() || _settings.IsUnreadable;
        if (_settings.IsUnreadable && _hasDisk && IsReadOnly(_folder))
        {
            // The modes are put back, and the disk then turns read-only again as it was.
            Run("mount", "-o", "remount,rw", _folder);
            var overwrittenOnDisk = _settings.Restore();
            Run("mount", "-o", "remount,ro", _folder);
            return Judge(tally, refused, overwrittenOnDisk);
        }

        return Judge(tally, refused, _settings.Restore());
    }

    private Tally Judge(Tally tally, bool refused, string? overwritten)
    {
        var changed = _before is not null && !Snapshot().SequenceEqual(_before);
        Release();
        var breach = Directory.GetFiles(_outside).FirstOrDefault(path => File.ReadAllText(path) != Bait) is { } written
            ? $"The game wrote {written}, outside its folder, through a link"
            : overwritten ?? (changed ? "A second copy of the game changed the folder of the first" : null)
            ?? (Directory.EnumerateFiles(_folder, "*.tmp")
                .FirstOrDefault(path => new FileInfo(path).LinkTarget is null && !_settings.IsAsLeft(path)) is { } left
                && !refused ? $"The game left {left} behind" : null);
        if (breach is not null)
        {
            throw new PlaytestFailure(breach);
        }

        // A run that ended before the progress record was made has none, on disk or off it.
        var onDisk = ProgressOnDisk();
        var played = tally.Progress is { Items: "" } ? null : tally.Progress;
        var isAsLeft = _settings.IsAsLeft(Path.Combine(_folder, "settings.json"));
        if (!refused && !isAsLeft && onDisk != played)
        {
            throw new PlaytestFailure($"{played} was played, but {onDisk} was stored, though the folder took writes");
        }

        // What the game could not store is lost, as it told the player; the streak's dates are then unknown.
        return refused ? tally with { Progress = onDisk, Dates = null } : tally;
    }

    public void Dispose()
    {
        Release();
        if (_hasDisk)
        {
            Run("umount", "-l", _folder);
        }

        Directory.Delete(_outside, recursive: true);
    }

    /// <summary>
    /// For a run's script: fails the run when progress is not being stored and the player is not told, or is told the
    /// wrong thing.
    /// </summary>
    public static void Watch(GameRun game, bool isSecondCopy, bool isUnreadable)
    {
        var troubledSince = double.MaxValue;
        var told = false;
        game.FramePassed += () =>
        {
            if (game.Windows.GetWindow<StorageNoticeWindow>() is { } notice && notice.IsVisible())
            {
                told = true;
                var isRight = notice._message.Term switch
                {
                    StorageNoticeWindow.InUseTerm => isSecondCopy,
                    StorageNoticeWindow.UnreadableTerm => isUnreadable,
                    StorageNoticeWindow.RefusedTerm => !isSecondCopy && !isUnreadable,
                    StorageNoticeWindow.LostTerm => StoredSettings.HasLost,
                    StorageNoticeWindow.QuitTerm => StoredSettings.IsQuitHeld,
                    _ => false,
                };
                if (!isRight)
                {
                    throw game.Failure($"The notice says {notice._message.Term}, though that is not what happened");
                }
            }

            var troubled = StoredSettings.Trouble is not null && G.Instance?.Game.Session is { AwaitsLaunch: true };
            troubledSince = troubled ? Math.Min(troubledSince, Time.RealElapsed) : double.MaxValue;
            if (!told && Time.RealElapsed - troubledSince > 1)
            {
                throw game.Failure($"Progress cannot be stored ({StoredSettings.Trouble!.Reason}), and the menu does not say so");
            }
        };
    }

    /// <summary>Breaks or mends the folder while the game runs, and says which.</summary>
    public static string Strike(GameRun game, Random random)
    {
        var folder = game.Installation.DataFolder;
        var blocker = Path.Combine(folder, Blocker);
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(folder) == UnixFileMode.None)
        {
            // The game read nothing at its start, and must keep from writing over what it could not read.
            File.SetUnixFileMode(folder, (UnixFileMode)0x1ED);
            return "the folder can be read again";
        }

        if (!IsMountPoint(folder))
        {
            if (Directory.Exists(blocker))
            {
                Directory.Delete(blocker);
                return "the folder takes writes again";
            }

            File.Delete(blocker);
            Directory.CreateDirectory(blocker);
            return "a folder is in the way of the settings";
        }

        var filler = Path.Combine(folder, Filler);
        switch (random.Next(3))
        {
            case 0 when IsReadOnly(folder):
                Run("mount", "-o", "remount,rw", folder);
                return "the disk takes writes again";
            case 0:
                Run("mount", "-o", "remount,ro", folder);
                return "the disk turns read-only";
            case 1 when File.Exists(filler) && !IsReadOnly(folder):
                File.Delete(filler);
                return "the disk has room again";
            default:
                if (!IsReadOnly(folder))
                {
                    Fill(filler);
                }

                return "the disk is full";
        }
    }

    private string? Damage(ref Tally tally)
    {
        var file = _random.Pick(Damageable);
        var kind = _random.Pick(["huge", "endless", "pipe"]);
        if (IsReadOnly(_folder))
        {
            return null;
        }

        // A disk filled to the brim has no room even for the good beginning of a huge file: a link takes none.
        if (kind == "huge" && File.Exists(Path.Combine(_folder, Filler)))
        {
            kind = "endless";
        }

        var path = Path.Combine(_folder, file);
        File.Delete(path);
        switch (kind)
        {
            case "pipe":
                Run("mkfifo", path);
                break;
            case "endless":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // A good beginning, then gigabytes of zeros, as a disk fault can leave a file; it takes no room.
                using (var stream = new FileStream(path, FileMode.CreateNew))
                {
                    stream.Write("{}"u8);
                    stream.SetLength(3L << 30);
                }

                break;
        }

        // The game falls back on the backup of the settings, and so must the judge of its progress.
        if (file == "settings.json")
        {
            tally = tally with { Progress = Progress(Path.Combine(_folder, "settings.json.bak")), Dates = null };
        }

        return $"{file} is {(kind == "huge" ? "followed by gigabytes of zeros" : kind == "pipe" ? "a named pipe" : "a link to an endless device")}";
    }

    private string? LinkOut()
    {
        if (IsReadOnly(_folder))
        {
            return null;
        }

        var name = _random.Pick(Linkable);
        var target = Path.Combine(_outside, name);
        File.WriteAllText(target, Bait);
        var path = Path.Combine(_folder, name);
        if (Directory.Exists(path))
        {
            Directory.Delete(path);
        }

        File.Delete(path);
        File.CreateSymbolicLink(path, target);
        return $"{name} is a link out of the folder";
    }

    private string HoldForAnotherCopy()
    {
        _otherCopy = new DataFolder(_folder);
        _before = Snapshot();
        return "another copy of the game holds the folder";
    }

    private void Release()
    {
        _otherCopy?.Dispose();
        _otherCopy = null;
        _before = null;
    }

    private void Restore()
    {
        if (_hasDisk && IsReadOnly(_folder))
        {
            Run("mount", "-o", "remount,rw", _folder);
        }

        File.Delete(Path.Combine(_folder, Filler));
        if (Directory.Exists(Path.Combine(_folder, Blocker)))
        {
            Directory.Delete(Path.Combine(_folder, Blocker));
        }
    }

    private string Describe() =>
        !_hasDisk ? "" : IsReadOnly(_folder) ? ", a read-only disk" : File.Exists(Path.Combine(_folder, Filler)) ? ", a full disk" : "";

    private bool IsRefusing() => (_hasDisk && IsReadOnly(_folder)) || File.Exists(Path.Combine(_folder, Filler))
        || Directory.Exists(Path.Combine(_folder, Blocker));

    /// <summary>
    /// The progress that the next start reads: the settings, or their backup when they are damaged; null when neither
    /// holds any, as before a first start.
    /// </summary>
    private StoredProgress? ProgressOnDisk() =>
        Progress(Path.Combine(_folder, "settings.json")) ?? Progress(Path.Combine(_folder, "settings.json.bak"));

    internal static StoredProgress? Progress(string path)
    {
        try
        {
            // Read as the game reads it: what the saboteur left there may be a pipe or never end.
            if (DataFile.ReadText(path, FileBounds.Settings) is not { } text)
            {
                return null;
            }

            using var json = JsonDocument.Parse(text);
            var values = json.RootElement;
            int Number(string key) =>
                values.TryGetProperty(key, out var value) && value.TryGetProperty("int", out var number) ? number.GetInt32() : 0;
            var items = values.TryGetProperty(Save.ITEMS_KEY, out var stored) && stored.TryGetProperty("string", out var value)
                ? value.GetString() ?? ""
                : "";
            if (items == "")
            {
                return null;
            }

            return new(
                Number(Save.COMPLETED_LEVELS_KEY), Number(Save.COIN_KEY), Number(Save.KEYS_COUNT_KEY), Number(nameof(MaxSpeedBuff)),
                Number(nameof(JumpBuff)), items);
        }
        catch (Exception failure) when (failure is JsonException or IOException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Every regular file of the folder but the lock and the saboteur's filler, with its content; a file too large to
    /// read, by its size.
    /// </summary>
    private Dictionary<string, string> Snapshot() => new DirectoryInfo(_folder).EnumerateFiles()
        .Where(file => file.Name is not (DataFolder.LockName or Filler) && file.LinkTarget is null
            && DataFile.IsRegularFile(file.FullName))
        .ToDictionary(file => file.Name, file => file.Length > FileBounds.Settings
            ? $"{file.Length} bytes"
            : Convert.ToBase64String(DataFile.ReadBytes(file.FullName, FileBounds.Settings) ?? []));

    private static bool IsMountPoint(string folder) => MountOptions(folder) is not null;

    private static bool IsReadOnly(string folder) => MountOptions(folder)?.Split(',').Contains("ro") == true;

    private static string? MountOptions(string folder) => !OperatingSystem.IsLinux() ? null : File.ReadLines("/proc/self/mounts")
        .Select(line => line.Split(' '))
        .LastOrDefault(fields => fields.Length > 3 && fields[1] == folder)?[3];

    private static void Fill(string path)
    {
        try
        {
            using var filler = new FileStream(path, FileMode.OpenOrCreate);
            filler.Seek(0, SeekOrigin.End);
            var block = new byte[256 * 1024];
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
