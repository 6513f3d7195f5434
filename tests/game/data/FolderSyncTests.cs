/*
 * Plays a short session under a system call trace and checks that each rename into the data folder
 * is followed by a sync of that folder. The trace is first reduced to a list of "rename" and
 * "sync" steps in the order they happened, and the assertions read that list alone.
 */
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class FolderSyncTests
{
    /// <summary>A rename is only durable once its folder is synced: a power cut before that may undo it.</summary>
    [Fact]
    public void EveryFileThatAPlayedGamePutsInPlaceIsFollowedBySyncingItsFolder()
    {
        using var installation = new Installation();
        using var trace = SyscallTrace.Start();
        Assert.SkipWhen(trace is null, "Needs strace, allowed to attach to this process");
        installation.Play(game =>
        {
            game.Tap("Settings");
            game.Tap("SoundSwitch");
            game.Tap("Close");
            game.Tap("Play");
            game.Until<VehicleButtonsView>();
            game.Wait(2);
        });

        var folder = installation.DataFolder;
        var steps = trace.Calls().Select(call => call switch
        {
            _ when call.Contains("rename", StringComparison.Ordinal) && call.Contains(folder + "/", StringComparison.Ordinal)
                => "rename",
            _ when call.Contains(" fsync(", StringComparison.Ordinal) && call.Contains($"<{folder}>", StringComparison.Ordinal)
                => "sync",
            _ => null,
        }).OfType<string>().ToList();

        // An empty list would pass both checks below, so at least one rename must have been seen.
        Assert.Contains("rename", steps);
        // Equal counts make the list even, so the pairs below cover it to its last step.
        Assert.Equal(steps.Count(step => step == "rename"), steps.Count(step => step == "sync"));
        Assert.All(Enumerable.Range(0, steps.Count / 2), pair => Assert.Equal(["rename", "sync"], steps[(2 * pair)..(2 * pair + 2)]));
    }
}
