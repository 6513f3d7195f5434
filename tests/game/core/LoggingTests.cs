/*
 * Checks where the game's logger and the library's logger send a line and how they format its
 * time. Both loggers are static, so tests put hooks and counters back, and compare the history by
 * its end or from a remembered length.
 */
using Quorvel.Core;
using LibraryLog = Kestrum.Logs.Log;

namespace Quorvel.Tests;

public class LoggingTests : StageTest
{
    [Fact]
    public void EachOperationOfTheGamesLoggerReachesItsOwnPlaces()
    {
        List<string> hooked = [];
        (Log.on_info, Log.on_error) = (hooked.Add, hooked.Add);
        Log.Info("a");
        Log.Error("b");
        Log.ErrorSafe("c");
        Log.Warn("d");
        (Log.on_info, Log.on_error) = (null, null);

        Assert.Equal(["14:7:9.5 0(0) a\n", "14:7:9.5 0(0) b\n"], hooked);
        Assert.EndsWith(string.Concat(hooked), Log.GetHistory());
        // Line b reached the hook and the history but not Logged, c reached Logged alone, and d
        // none of the three.
        Assert.Equal([(LogLevel.Info, hooked[0]), (LogLevel.Error, "14:7:9.5 0(0) c\n")], Logged);
    }

    [Fact]
    public void TheLibrariesLoggerPadsTheTimeAndPassesErrorsOn()
    {
        (LibraryLog.frameCount, LibraryLog.tickCount) = (12, 3);
        LibraryLog.Error(null);
        (LibraryLog.frameCount, LibraryLog.tickCount) = (0, 0);

        Assert.Equal([(LogLevel.Error, "14:07:09.005 12(3) Null\n")], Logged);
        Assert.EndsWith(Logged[0].Text, LibraryLog.GetHistory());
    }

    [Fact]
    public void LinesFromManyThreadsAllArriveWhole()
    {
        int before = Log.GetHistory().Length;
        Parallel.For(0, 20_000, _ => Log.Error("x"));
        // The lines are identical, so thread order cannot matter, while a lost or torn line
        // changes the text.
        Assert.Equal(string.Concat(Enumerable.Repeat("14:7:9.5 0(0) x\n", 20_000)), Log.GetHistory()[before..]);
    }
}
