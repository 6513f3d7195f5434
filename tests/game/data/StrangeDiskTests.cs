/*
 * Runs the whole game on data folders in bad condition and checks that it starts, keeps earlier
 * progress and tells the player. Most tests store a mark in the settings, spoil the disk or its
 * files, play on, and then look at the mark, the files or the notice window. Tests for full and
 * read-only disks mount a small disk over the data folder and are skipped where that is
 * impossible. Snapshot compares the folder before and after a run in which nothing may be stored.
 */
using System.Diagnostics;
using System.Text.Json;
using Quorvel.Metagame;

namespace Quorvel.Tests;

/// <summary>The game on a disk that others have been at: files that never end, pipes, links, folders that refuse.</summary>
public sealed class StrangeDiskTests : IDisposable
{
    private const string Mark = "disk-mark";

    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    public static TheoryData<string, string> Damage => new()
    {
        { "settings.json", "zeros" }, { "settings.json", "huge" }, { "settings.json", "pipe" },
        { LocalNotifications.FileName, "huge" }, { LocalNotifications.FileName, "pipe" },
        { "game.dat", "huge" }, { "game.dat", "pipe" },
        { EventLog.FileName, "huge" }, { EventLog.FileName, "pipe" },
    };

    private string Folder => _installation.DataFolder;

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task AFileThatNeverEndsOrIsNoFileCountsAsDamagedAndTheStartGoesOn(string file, string kind)
    {
        // Two starts, so that the backup of the settings holds the mark too.
        PlayAndStoreMark();
        _installation.Play(game => game.ToMenu());
        // Done between two runs, so that the next start is the first to meet the spoiled file.
        Make(Path.Combine(Folder, file), kind);

        var clock = Stopwatch.StartNew();
        // Runs as a task of its own: a read that blocks on a pipe would otherwise hang the test
        // instead of failing it.
        var start = Task.Run(
            () => _installation.Play(game =>
            {
                game.ToMenu();
                return (Seconds: clock.Elapsed.TotalSeconds, Mark: StoredSettings.GetInt(Mark));
            }),
            TestContext.Current.CancellationToken);
        await Task.WhenAny(start, Task.Delay(TimeSpan.FromMinutes(2), TestContext.Current.CancellationToken));

        Assert.True(start.IsCompleted, "The start waits on the file.");
        // The task has finished by now; awaiting it brings out any exception from the run as well
        // as the result.
        var (seconds, mark) = await start;
        // When settings.json itself is spoiled, the mark can only come from its backup.
        Assert.Equal(5, mark);
        Assert.True(seconds < 30, $"The menu came after {seconds:F1} s.");
    }

    [Fact]
    public void LinksInPlaceOfTheTemporaryFilesAndTheLogLeadNowhere()
    {
        var outside = Directory.CreateTempSubdirectory("quorvel-outside-").FullName;
        // The links are in place before the first start, so the first write of each file meets
        // them. Writing through one would replace "keep" in the outside folder.
        string[] linked = ["settings.json.tmp", LocalNotifications.FileName + ".tmp", EventLog.FileName];
        foreach (var name in linked)
        {
            File.WriteAllText(Path.Combine(outside, name), "keep");
            File.CreateSymbolicLink(Path.Combine(Folder, name), Path.Combine(outside, name));
        }

        PlayAndStoreMark();

        Assert.All(linked, name => Assert.Equal("keep", File.ReadAllText(Path.Combine(outside, name))));
        // The settings did reach the data folder although a link stood at their temporary name.
        Assert.Equal(5, _installation.Play(game => StoredSettings.GetInt(Mark)));
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void AFolderThatTurnsReadOnlyKeepsWhatItHasAndThePlayerIsToldOnce()
    {
        using var disk = SmallDisk.Over(Folder, megabytes: 16);
        Assert.SkipWhen(disk is null, "Needs root, to mount a disk of its own.");
        PlayAndStoreMark();
        // Taken while the disk still accepts writes; the comparison at the end shows that the
        // refused mark 6 changed nothing.
        var before = Snapshot();
        disk.MakeReadOnly();

        _installation.Play(game =>
        {
            StoredSettings.SetInt(Mark, 6);
            Assert.Equal(StorageNoticeWindow.RefusedTerm, game.Until<StorageNoticeWindow>()._message.Term);
            game.Tap("StorageOk");
            game.StartRace();
            // Leaves time for further attempts to store, which may neither reopen the notice nor
            // log the error a second time.
            game.Wait(12);
            Assert.False(game.Shows<StorageNoticeWindow>());
            Assert.Single(game.Logged(LogLevel.Error), line => line.StartsWith($"Progress cannot be stored in {Folder}: "));
        });

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void AFullDiskKeepsNoEmptyFileAndTheProgressIsStoredOnceThereIsRoom()
    {
        using var disk = SmallDisk.Over(Folder, megabytes: 4);
        Assert.SkipWhen(disk is null, "Needs root, to mount a disk of its own.");
        _installation.Play(game =>
        {
            game.ToMenu();
            // Fill returns the path of the file that takes up the room; deleting that file ends
            // the outage.
            var filler = disk.Fill();
            StoredSettings.SetInt(Mark, 6);
            // The notice is the sign that the write was refused, so the files are examined after
            // the failure and not before it.
            game.Until<StorageNoticeWindow>();
            // A write in flight has its temporary file for a moment; none may stay.
            game.Until(() => Directory.GetFiles(Folder, "*.tmp").Length == 0, seconds: 10);
            // The old settings must still be there and readable, without the mark that did not
            // fit.
            Assert.DoesNotContain("disk-mark", File.ReadAllText(Path.Combine(Folder, "settings.json")));

            File.Delete(filler);
            // Trouble turns null once storing works again, without a new SetInt from the test.
            game.Until(() => StoredSettings.Trouble is null, seconds: 10);
            Assert.Contains(Mark, File.ReadAllText(Path.Combine(Folder, "settings.json")));
            game.Until(() => Directory.GetFiles(Folder, "*.tmp").Length == 0, seconds: 10);
        });
    }

    [Fact]
    public void EachNewOutageOfTheDiskIsToldAtTheNextMenu()
    {
        using var disk = SmallDisk.Over(Folder, megabytes: 4);
        Assert.SkipWhen(disk is null, "Needs root, to mount a disk of its own.");
        _installation.Play(game =>
        {
            game.ToMenu();
            for (var outage = 1; outage <= 3; outage++)
            {
                var filler = disk.Fill();
                StoredSettings.SetInt(Mark, outage);
                Assert.Equal(StorageNoticeWindow.RefusedTerm, game.Until<StorageNoticeWindow>(10)._message.Term);
                game.Tap("StorageOk");
                File.Delete(filler);
                // The store must have recovered before the next round, so that filling the disk
                // again counts as a new outage with a notice of its own.
                game.Until(() => StoredSettings.Trouble is null, seconds: 10);
                game.Wait(1);
                Assert.False(game.Shows<StorageNoticeWindow>());
            }
        });

        // The last outage stored 3, so the value set while the disk was full was written after
        // room returned.
        Assert.Equal(3, _installation.Play(game => StoredSettings.GetInt(Mark)));
    }

    [Fact]
    public void AFullDiskCutsNoLineOfTheEventLog()
    {
        using var disk = SmallDisk.Over(Folder, megabytes: 4);
        Assert.SkipWhen(disk is null, "Needs root, to mount a disk of its own.");
        var events = Path.Combine(Folder, EventLog.FileName);
        _installation.Play(game =>
        {
            game.ToMenu();
            for (var cycle = 0; cycle < 3; cycle++)
            {
                // The log may stop growing at any byte of its last block, so three cycles give
                // three chances to catch a cut line.
                var filler = disk.Fill();
                // Races until the log has stopped growing: the room left in its last block is spent, and a line did not fit.
                for (long before = -1; before != new FileInfo(events).Length;)
                {
                    before = new FileInfo(events).Length;
                    game.StartRace();
                    game.Drive();
                    game.FinishRace();
                    game.ToMenu();
                }

                File.Delete(filler);
                // Races with room again. Had half a line been left behind, the next event would be
                // joined to it and the line would no longer parse.
                game.StartRace();
                game.Wait(2);
                game.Drive();
                game.FinishRace();
                game.ToMenu();
            }
        });

        Assert.All(File.ReadLines(events), line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void ASecondCopyOnAFolderInUseStoresNothingAndSaysSo()
    {
        PlayAndStoreMark();
        var before = Snapshot();

        // Holds the folder as a first copy of the game would. It is released before the last run,
        // which must be able to use the folder normally.
        using (new DataFolder(Folder))
        {
            _installation.Play(game =>
            {
                Assert.Equal(StorageNoticeWindow.InUseTerm, game.Until<StorageNoticeWindow>()._message.Term);
                StoredSettings.SetInt(Mark, 6);
                game.Tap("StorageOk");
                game.StartRace();
                game.Wait(2);
            });
        }

        // The lock file is left out of the snapshots, so holding and releasing the folder does not
        // count as a change.
        Assert.Equal(before, Snapshot());
        Assert.Equal(5, _installation.Play(game => StoredSettings.GetInt(Mark)));
    }

    /// <summary>A start that stores the mark 5 and quits.</summary>
    private void PlayAndStoreMark() => _installation.Play(game =>
    {
        game.ToMenu();
        StoredSettings.SetInt(Mark, 5);
    });

    /// <summary>Every file of the folder but the lock, with its content.</summary>
    private Dictionary<string, string> Snapshot() => Directory.GetFiles(Folder)
        .Where(path => Path.GetFileName(path) != DataFolder.LockName)
        .ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path)));

    private static void Make(string path, string kind)
    {
        // The name has to be free first: mkfifo and CreateSymbolicLink both fail on an existing
        // path.
        File.Delete(path);
        switch (kind)
        {
            case "pipe":
                // Opening a pipe for reading normally blocks until someone opens it for writing,
                // and nobody does here.
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "zeros":
                // Reading this device yields zeros without end, so a reader that waits for the end
                // of the file never finishes.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // What a disk fault can leave: a good beginning, then zeros up to one and a half gigabytes.
                using (var file = File.Create(path))
                {
                    file.Write("{}"u8);
                    // 3 times 2^29 is 1,610,612,736 bytes. Two are written; the rest comes from
                    // setting the length.
                    file.SetLength(3L << 29);
                }

                break;
        }
    }
}
