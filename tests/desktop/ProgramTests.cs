/*
 * Runs the real program on a virtual display and judges it from outside: by its stored settings,
 * its reports, its loudness, its exit code and its error output. Tests that click first call
 * WhereAre, which plays the same steps without a window to learn where the buttons are. Most then
 * wait for a sign that the game is up, act, and call End, with a signal to make it quit or without
 * one where it must end by itself.
 */
using Quorvel.Data;

namespace Quorvel.Desktop.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void AQuickClickOnPlayInAResizedWindowStartsTheRaceWithSound()
    {
        var play = WhereAre("Play")[0];
        using var display = Needs.Display();
        using var game = new RunningGame(display.Name, audioDriver: "disk");
        // Waits for both the sound setting and a visible window, since the search for the window's
        // id below needs one to exist.
        game.WaitUntil(() => game.Setting("sound") is not null && display.Do("search --onlyvisible --name Quorvel") != "");
        var window = display.Do("search --onlyvisible --name Quorvel");
        Assert.Contains("540x960", display.Do($"getwindowgeometry {window}"));

        // Wide, and the picture is 360 × 640 in its middle: a click at the old place would miss.
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 1200 640");
        game.WaitUntil(() =>
        {
            // The picture starts at (1200 - 360) / 2 = 420, and Y is turned over because the
            // screen counts from the top. A button at (0.5, 0.25) is clicked at 420 + 180 = 600
            // and 0.75 × 640 = 480. The window was moved to 0, 0, so window and screen coordinates
            // agree.
            display.Do($"mousemove {420 + (int)(play.X * 360)} {(int)((1 - play.Y) * 640)} mousedown 1 mouseup 1");
            return game.HasReported("progression");
        });

        game.WaitUntil(() => game.Loudness > 0.05f);
        var (exitCode, errors) = game.End("TERM");
        Assert.Equal(0, exitCode);
        // With (?m) the caret matches at the start of each line, so an error anywhere in the
        // output is found.
        Assert.DoesNotMatch("(?m)^(Error|Exception):", errors);
    }

    [Fact]
    public void ANewPlayerClicksThroughTheFirstRaceAndCollectsItsCoins()
    {
        // No interstitial comes in a new player's first minutes, so the win screen is next.
        var buttons = WhereAre("Play", "Form", "Collect");
        using var display = Needs.Display();
        using var game = new RunningGame(display.Name);

        // The clicks go on until their effect is on disk, so it does not matter how slowly the game runs.
        ClickUntil(buttons[..1], () => game.HasReported("progression"));
        // Each slice holds one button, and its clicks repeat until the setting shows that the step
        // is done. The order matters, as each button belongs to a later point of play than the one
        // before.
        ClickUntil(buttons[1..2], () => game.Setting(Save.COMPLETED_LEVELS_KEY) == "2");
        ClickUntil(buttons[2..], () => game.Setting(Save.COIN_KEY) is not (null or "0"));

        var (exitCode, errors) = game.End("TERM");
        Assert.Equal(0, exitCode);
        Assert.DoesNotMatch("(?m)^(Error|Exception):", errors);

        // Clicks before it checks, so at least one click is made even if the condition already
        // holds.
        void ClickUntil(Vector2[] points, Func<bool> isDone) => game.WaitUntil(() =>
        {
            Array.ForEach(points, display.Click);
            return isDone();
        });
    }

    [Fact]
    public void ItStartsQuietlyWithAtMostOneLineSayingThatSoundIsOff()
    {
        using var display = Needs.Display();

        // Where there is no sound card, the sound library looks for one and fails; where there is one, sound is on.
        using var game = new RunningGame(display.Name, audioDriver: "alsa");
        game.WaitUntil(() => game.HasReported("local banner") && game.Setting("sound") is not null);

        var (exitCode, errors) = game.End("TERM");
        Assert.Equal(0, exitCode);
        // The line is optional but nothing else may stand beside it: \A and \z tie the pattern to
        // the whole output.
        Assert.Matches(@"\A(Sound is off: no sound device was found\.\n)?\z", errors);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only on Linux can a program be denied its display.");
        using var game = new RunningGame(display: null);

        var (exitCode, errors) = game.End();

        Assert.Equal(1, exitCode);
        // A dot does not match a line break, so the message must be a single line that ends the
        // output.
        Assert.Matches(@"\AQuorvel needs a display.*\n\z", errors);
    }

    [Fact]
    public void WithoutOpenGlItSaysSoInOneLine()
    {
        // Xvfb is started without its GLX extension, so there is a display to open but no OpenGL
        // on it.
        using var display = Needs.Display("-extension", "GLX");
        using var game = new RunningGame(display.Name);

        var (exitCode, errors) = game.End();

        Assert.Equal(1, exitCode);
        Assert.Matches(@"\AQuorvel needs OpenGL 3\.3.*\n\z", errors);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ASignalRunsTheQuitCallbacksAndStoresWhatTheyWrite(string signal)
    {
        using var display = Needs.Display();
        using var game = new RunningGame(display.Name);
        game.WaitUntil(() => game.Setting("sound") is not null);
        // The setting must be missing before the signal, or finding it afterwards would not show
        // that the quit wrote it.
        Assert.Null(game.Setting("last_save_app_version"));

        Assert.Equal(0, game.End(signal).ExitCode);

        Assert.NotNull(game.Setting("last_save_app_version"));
    }

    [Fact]
    public void WhenTheDisplayGoesAwayItQuitsAsAtASignalAndSaysSoInOneLine()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only on Linux is the display an X server that can be killed.");
        using var display = Needs.Display();
        using var game = new RunningGame(display.Name, audioDriver: "dummy");
        game.WaitUntil(() => game.HasReported("local banner") && game.Setting("sound") is not null);
        Assert.Null(game.Setting("last_save_app_version"));

        // No signal is sent here: End gets none, so the game must notice the loss of its display
        // and quit by itself.
        display.Kill();
        var (exitCode, errors) = game.End();

        Assert.Equal(0, exitCode);
        // Compares the whole output, so any further line, such as an error from the lost
        // connection, fails the test.
        Assert.Equal("The display has gone away, and Quorvel has quit with the progress stored.\n", errors);
        Assert.NotNull(game.Setting("last_save_app_version"));
    }

    /// <summary>The viewport points of buttons that a new player taps in this order, found in a run with no window.</summary>
    private static Vector2[] WhereAre(params string[] buttons)
    {
        using var installation = new Installation();
        // Buttons are handled in the order given, and each is tapped once its point is known,
        // because that tap is what leads on to the next. A name out of order would leave Until
        // waiting for a button that is not usable yet.
        return installation.Play(game => Array.ConvertAll(buttons, button =>
        {
            game.Until(() => GameRun.UsableButton(button) is not null);
            game.Wait(1);
            var point = GameRun.PointOf(GameRun.UsableButton(button)!);
            game.Tap(point);
            return point;
        }));
    }
}
