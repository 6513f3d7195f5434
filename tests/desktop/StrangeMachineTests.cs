/*
 * Starts the real program in odd surroundings and checks that it runs, ends with code 0 on TERM
 * and writes exactly the expected error lines. Each test waits for signs in the data folder or the
 * error stream before it sends the signal, so that it ends a game that is up. The last test runs
 * several copies on the folder of the first, whose object must therefore outlive the others.
 */
using Quorvel.Services;

namespace Quorvel.Desktop.Tests;

/// <summary>The real program on a machine set up oddly: a locale that names nothing, two copies on one folder.</summary>
public sealed class StrangeMachineTests
{
    /// <summary>The test machine may have no sound device; that line is no concern here.</summary>
    private static string Besides(string errors) => errors.Replace("Sound is off: no sound device was found.\n", "");

    /// <summary>
    /// The second value is a piece of a regular expression, so the dots of the locale are escaped.
    /// </summary>
    [Theory]
    [InlineData("@@@.!!", """The locale "@@@\.!!" names no culture""")]
    [InlineData("", "No locale is set")]
    public void ALocaleThatNamesNoCultureGivesTheGameInEnglishAndOneLine(string locale, string line)
    {
        using var display = Needs.Display();
        // The other two variables are emptied so that the test machine's own language cannot step
        // in.
        using var game = new RunningGame(
            display.Name, environment: new Dictionary<string, string> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = "", ["LANG"] = "" });
        game.WaitUntil(() => game.HasReported("local banner") && game.Setting("sound") is not null);

        var (exitCode, errors) = game.End("TERM");

        Assert.Equal(0, exitCode);
        // Anchored at both ends, the pattern allows this one line and nothing else.
        Assert.Matches($@"\A{line}: the game is in English, with invariant formats\.\n\z", Besides(errors));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless")]
    public void ServiceSettingsThatAreNoFileAreLeftOutAndTheGameStartsAndQuits(string kind)
    {
        using var display = Needs.Display();
        using var game = new RunningGame(display.Name, meddle: folder =>
        {
            var path = Path.Combine(folder, ServiceSettings.FileName);
            // The settings file has already been written when this runs, and neither a pipe nor a
            // link can be made over it.
            File.Delete(path);
            if (kind == "pipe")
            {
                // Opening a pipe that has no writer blocks the reader, and /dev/zero below never
                // comes to an end: reading either like a plain file would hang the start.
                System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();
            }
            else
            {
                File.CreateSymbolicLink(path, "/dev/zero");
            }
        });
        game.WaitUntil(() => game.HasReported("local banner") && game.Setting("sound") is not null);

        var (exitCode, errors) = game.End("TERM");
        Assert.Equal((0, ""), (exitCode, Besides(errors)));
    }

    [Fact]
    public void ASecondCopyStoresNothingTheFirstGoesOnAndAKilledOneHoldsNothing()
    {
        using var display = Needs.Display();
        using var first = new RunningGame(display.Name);
        first.WaitUntil(() => first.HasReported("local banner") && first.Setting("sound") is not null);

        using (var second = new RunningGame(display.Name, sharing: first))
        {
            // The sign has to come from the second copy's own error stream, since the event log in
            // the shared folder already holds the first copy's banner.
            second.WaitUntil(() => second.Errors.Contains("another copy"));
            var (exitCode, errors) = second.End("TERM");
            Assert.Equal(0, exitCode);
            Assert.Equal(
                $"Error: Progress cannot be stored in {first.Folder}: another copy of the game is using it\n", Besides(errors));
        }

        var (firstExit, firstErrors) = first.End("TERM");
        Assert.Equal((0, ""), (firstExit, Besides(firstErrors)));

        // A copy that is killed has no chance to let go of the folder: the system does it for it.
        var events = Path.Combine(first.Folder, EventLog.FileName);
        // Without this, the banner logged by the first copy would end the wait below before the
        // new copy has got anywhere.
        File.Delete(events);
        using (var killed = new RunningGame(display.Name, sharing: first))
        {
            killed.WaitUntil(() => killed.HasReported("local banner"));
            killed.Kill();
        }

        // Deleted again, so that the banner waited for is the one of the last copy.
        File.Delete(events);
        using var next = new RunningGame(display.Name, sharing: first);
        next.WaitUntil(() => next.HasReported("local banner") && next.Setting("sound") is not null);
        var (nextExit, nextErrors) = next.End("TERM");
        Assert.Equal((0, ""), (nextExit, Besides(nextErrors)));
    }
}
