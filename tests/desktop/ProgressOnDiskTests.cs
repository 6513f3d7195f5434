using System.Diagnostics;
using System.Text.Json;
using Quorvel.Tests;

namespace Quorvel.Desktop.Tests;

/// <summary>The real program and the player's settings on disk: files it may not read, kills inside a store, full disks.</summary>
public sealed class ProgressOnDiskTests
{
    private const string Main = "settings.json";
    private const string Backup = "settings.json.bak";
    private const int Nobody = 65534;

    /// <summary>Root reads any file, so the game runs as a user who cannot.</summary>
    private static readonly string[] AsNobody = ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups"];

    private static readonly Dictionary<string, string> Verbose = new() { ["QUORVEL_VERBOSE"] = "1" };

    [Theory]
    [InlineData("both files")]
    [InlineData("the file")]
    [InlineData("the backup")]
    [InlineData("another's files")]
    [InlineData("the folder, until the menu")]
    public void SettingsThatCannotBeReadAreNeverWrittenOverNorSetAside(string unreadable)
    {
        Assert.SkipUnless(Environment.UserName == "root", "Needs root, to run the game as a user who cannot read a file.");
        using var display = Needs.Display();
        Needs.Programs("setpriv");
        using var saved = PlayerAtLevel17();
        var environment = new Dictionary<string, string>(Verbose) { ["HOME"] = saved.DataFolder };
        using var game = new RunningGame(display.Name, saved: saved, environment: environment, wrapper: _ => AsNobody, meddle: folder =>
        {
            Run("chown", "-R", $"{Nobody}:{Nobody}", folder);
            switch (unreadable)
            {
                case "both files":
                    Run("chmod", "000", Path.Combine(folder, Main), Path.Combine(folder, Backup));
                    break;
                case "the file":
                    Run("chmod", "000", Path.Combine(folder, Main));
                    break;
                case "the backup":
                    Run("chmod", "000", Path.Combine(folder, Backup));
                    break;
                case "another's files":
                    Run("chown", "root:root", Path.Combine(folder, Main), Path.Combine(folder, Backup));
                    Run("chmod", "600", Path.Combine(folder, Main), Path.Combine(folder, Backup));
                    break;
                default:
                    Run("chmod", "000", folder);
                    break;
            }
        });
        var before = Settings(game.Folder);

        game.WaitUntil(() => game.Errors.Contains("The menu is on the screen."));
        Run("chmod", "755", game.Folder);
        // Longer than any change waits to be written.
        Thread.Sleep(TimeSpan.FromSeconds(14));
        var (exitCode, errors) = game.End("TERM");

        Assert.Equal(0, exitCode);
        Assert.Equal(before, Settings(game.Folder));
        Assert.Empty(Directory.GetFiles(game.Folder, "settings.json.*damaged"));
        Assert.Contains($"Progress cannot be stored in {game.Folder}: the settings there cannot be read", errors);
    }

    /// <summary>
    /// A kill at each of the calls with which the game removes, links and renames its settings and their backup, through
    /// the first two stores after a start: after each there is a whole file and a whole backup, and the next start has
    /// the progress.
    /// </summary>
    [Fact]
    public void AKillBetweenAnyTwoStepsOfAStoreLeavesAWholeFileAndAWholeBackup()
    {
        Assert.SkipUnless(Environment.UserName == "root", "Needs root, to trace the game.");
        using var display = Needs.Display();
        Needs.Programs("strace");
        using var saved = PlayerAtLevel17();
        (string Calls, int Count)[] steps = [("unlink,unlinkat", 6), ("link,linkat", 2), ("rename,renameat,renameat2", 4)];
        var kills = 0;
        foreach (var (calls, count) in steps)
        {
            for (var call = 1; call <= count; call++)
            {
                using var game = new RunningGame(display.Name, saved: saved, wrapper: folder =>
                [
                    "strace", "-f", "-qq", "-o", "/dev/null",
                    .. ((string[])[Main, Main + ".tmp", Backup, Backup + ".tmp"]).SelectMany(name =>
                        (string[])["-P", Path.Combine(folder, name)]),
                    "-e", $"trace={calls}", "-e", $"inject={calls}:signal=KILL:when={call}",
                ]);
                Assert.True(game.HasEnded(TimeSpan.FromSeconds(120)), $"The game never made call {call} of {calls}.");
                kills++;

                Assert.All((string[])[Main, Backup], name => JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Folder, name))));
                Assert.Empty(Directory.GetFiles(game.Folder, "*.damaged"));
                Assert.Equal((17, 19_800), game.Installation.Play(run => (run.Save.LevelNumber, run.Save.Coins)));
            }
        }

        Assert.Equal(steps.Sum(step => step.Count), kills);
    }

    /// <summary>
    /// A quit while the disk refuses what has changed is put off once, and the player told; it goes ahead once the disk
    /// takes the progress, or when the player asks again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitThatWouldLoseProgressIsPutOffOnce(bool isRoomMade)
    {
        using var display = Needs.Display();
        SmallDisk? disk = null;
        using var game = new RunningGame(display.Name, environment: Verbose, meddle: folder =>
        {
            var files = Directory.GetFiles(folder).ToDictionary(path => path, File.ReadAllBytes);
            disk = SmallDisk.Over(folder, megabytes: 16);
            foreach (var (path, bytes) in files)
            {
                File.WriteAllBytes(path, bytes);
            }
        });
        using var mounted = disk;
        Assert.SkipWhen(disk is null, "Needs root, to mount a disk of its own.");
        game.WaitUntil(() => game.Errors.Contains("The menu is on the screen."));
        var filler = disk.Fill();
        // The play clock moves on all the time, and is written within seconds.
        game.WaitUntil(() => game.Errors.Contains($"Progress cannot be stored in {game.Folder}"));

        game.Send("TERM");
        Assert.False(game.HasEnded(TimeSpan.FromSeconds(3)), "The game quit with progress it could not store.");
        Assert.Contains("the player is told so before quitting", game.Errors);
        if (isRoomMade)
        {
            File.Delete(filler);
        }
        else
        {
            game.Send("INT");
        }

        var (exitCode, errors) = game.End();
        Assert.Equal(0, exitCode);
        Assert.Equal(!isRoomMade, errors.Contains("The game ends with progress that could not be stored"));
    }

    private static Installation PlayerAtLevel17()
    {
        var saved = new Installation { Now = DateTime.UtcNow };
        saved.Play(game =>
        {
            game.JumpToLevel(17);
            game.Wait(1);
            game.Save.Coins = 19_800;
            game.Save.Update();
        });

        // A second start, so that the backup is a whole earlier file and not a first one.
        saved.Play(game => game.Wait(1));
        return saved;
    }

    /// <summary>The settings and their backup, byte for byte, with their modes and owners.</summary>
    private static string Settings(string folder) => string.Join("\n", ((string[])[Main, Backup]).Select(name =>
    {
        var path = Path.Combine(folder, name);
        var status = new FileInfo(path);
        return $"{name} {status.UnixFileMode} {Convert.ToHexString(File.ReadAllBytes(path))}";
    }));

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments))!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
