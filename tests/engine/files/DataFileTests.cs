/*
 * Checks how DataFile and DataFolder behave when something other than a plain file lies at a path.
 * Make and Link plant the obstacle, a named pipe, a link to an endless device, an oversized file,
 * a folder or a symbolic link, and the test then reads, creates, appends to or locks that path.
 * Calls that could block go through FailureOf, which runs them on another thread and hands back
 * what they threw. The obstacles rest on mkfifo and /dev, so the tests need a Unix-like system.
 */
using System.Diagnostics;

namespace Quorvel.Engine.Tests;

public sealed class DataFileTests : EngineTest
{
    public static TheoryData<string> Unusable => ["pipe", "zeros", "huge", "folder"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public async Task OnlyARegularFileWithinItsBoundIsRead(string kind)
    {
        // The obstacle must exist before the read, since a path with nothing there reads as null
        // instead of failing.
        var path = Make(Path.Combine(Folder, "file"), kind);

        // The bound is 1024 bytes. A null from FailureOf, meaning that the read succeeded, fails
        // the type check as well.
        Assert.IsType<UnusableFileException>(await FailureOf(() => DataFile.ReadBytes(path, 1024)));
    }

    [Fact]
    public void ALinkIsFollowedToARegularFileAndNothingIsNoFault()
    {
        var target = Path.Combine(Folder, "target");
        File.WriteAllText(target, "good");
        File.CreateSymbolicLink(Path.Combine(Folder, "link"), target);
        // The target "gone" is not created, so this link exists but leads nowhere, and it must
        // read like a missing file.
        File.CreateSymbolicLink(Path.Combine(Folder, "dangling"), Path.Combine(Folder, "gone"));

        Assert.Equal("good", DataFile.ReadText(Path.Combine(Folder, "link"), 1024));
        Assert.Null(DataFile.ReadText(Path.Combine(Folder, "dangling"), 1024));
        Assert.Null(DataFile.ReadText(Path.Combine(Folder, "missing"), 1024));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    [InlineData("zeros")]
    public async Task AWriteReplacesWhatIsInItsWayAndALogRefusesIt(string kind)
    {
        // This file lies behind the links of the "link" case. It must still say "keep" at the end,
        // which shows that neither call wrote through a link.
        var outside = Path.GetTempFileName();
        File.WriteAllText(outside, "keep");
        var path = kind == "link" ? Link(Path.Combine(Folder, "new"), outside) : Make(Path.Combine(Folder, "new"), kind);
        var log = kind == "link" ? Link(Path.Combine(Folder, "log"), outside) : Make(Path.Combine(Folder, "log"), kind);

        using (var stream = DataFile.CreateNew(path))
        {
            stream.WriteByte(1);
        }

        // OpenToAppend gets the same kind of obstacle as CreateNew but must throw. The Dispose
        // inside the action closes the stream should the open succeed, in which case the result is
        // null and the assertion fails.
        Assert.IsAssignableFrom<IOException>(await FailureOf(() => DataFile.OpenToAppend(log).Dispose()));
        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.Equal("keep", File.ReadAllText(outside));
        File.Delete(outside);
    }

    [Fact]
    public void NothingOutsideTheDataFolderIsWritten()
    {
        var outside = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());

        Assert.Throws<IOException>(() => DataFile.CreateNew(outside));
        // This path begins with the data folder yet climbs out of it, so comparing prefixes
        // without resolving ".." would let it through.
        Assert.Throws<IOException>(() => DataFile.CreateNew(Path.Combine(Folder, "..", Path.GetFileName(outside))));
        Assert.False(File.Exists(outside));
    }

    [Theory]
    [InlineData("")]
    [InlineData("pipe")]
    [InlineData("link")]
    public void OneCopyHoldsAFolderUntilItEndsWhateverLiesInPlaceOfTheLock(string kind)
    {
        var lockPath = Path.Combine(Folder, DataFolder.LockName);
        // The stage is ended before its lock file is deleted and replaced, and Restart brings it
        // back once the test's own holders are gone.
        Stage.Dispose();
        File.Delete(lockPath);
        _ = kind == "" ? null : kind == "link" ? Link(lockPath, "/dev/null") : Make(lockPath, kind);
        using var first = new DataFolder(Folder);
        using (var second = new DataFolder(Folder))
        {
            Assert.False(first.IsHeldElsewhere);
            Assert.True(second.IsHeldElsewhere);
        }

        // The using declaration disposes this holder again at the end of the method, so a second
        // Dispose has to be harmless.
        first.Dispose();
        using var third = new DataFolder(Folder);
        Assert.False(third.IsHeldElsewhere);
        third.Dispose();
        Restart();
    }

    /// <summary>What the action throws, within a time that no honest file takes.</summary>
    private static async Task<Exception?> FailureOf(Action action)
    {
        // Opening a pipe that has no other end can block for good. On a pool thread it blocks that
        // thread and not the test, which gives up after ten seconds.
        var run = Task.Run(action, TestContext.Current.CancellationToken);
        await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.True(run.IsCompleted, "The file holds the game.");
        // A task wraps its failure in an AggregateException. GetBaseException digs out the cause,
        // and the result is null when the action succeeded.
        return run.Exception?.GetBaseException();
    }

    private static string Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "zeros":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "huge":
                // The content begins like valid data, but the length is set to 8 GiB, far above
                // the 1024 bytes allowed. Extending the length avoids writing all those bytes one
                // by one.
                using (var file = File.Create(path))
                {
                    file.Write("{}"u8);
                    file.SetLength(8L << 30);
                }

                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }

        return path;
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }
}
