namespace Quorvel.Desktop.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void AQuickClickOnPlayInAResizedWindowStartsTheRaceWithSound()
    {
        var play = WhereIs("Play");
        using var display = Needs.Display();
        using var game = new RunningGame(display.Name, audioDriver: "disk");
        game.WaitUntil(() => game.Setting("sound") is not null && display.Do("search --onlyvisible --name Quorvel") != "");
        var window = display.Do("search --onlyvisible --name Quorvel");
        Assert.Contains("540x960", display.Do($"getwindowgeometry {window}"));

        // Wide, and the picture is 360 × 640 in its middle: a click at the old place would miss.
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 1200 640");
        game.WaitUntil(() =>
        {
            display.Do($"mousemove {420 + (int)(play.X * 360)} {(int)((1 - play.Y) * 640)} mousedown 1 mouseup 1");
            return game.HasReported("progression");
        });

        game.WaitUntil(() => game.Loudness > 0.05f);
        var (exitCode, errors) = game.End("TERM");
        Assert.Equal(0, exitCode);
        Assert.DoesNotMatch("(?m)^(Error|Exception):", errors);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only on Linux can a program be denied its display.");
        using var game = new RunningGame(display: null);

        var (exitCode, errors) = game.End();

        Assert.Equal(1, exitCode);
        Assert.Matches(@"\AQuorvel needs a display.*\n\z", errors);
    }

    [Fact]
    public void WithoutOpenGlItSaysSoInOneLine()
    {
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
        Assert.Null(game.Setting("last_save_app_version"));

        Assert.Equal(0, game.End(signal).ExitCode);

        Assert.NotNull(game.Setting("last_save_app_version"));
    }

    /// <summary>The viewport point of a button of the first menu, found in a run with no window.</summary>
    private static Vector2 WhereIs(string button)
    {
        using var installation = new Installation();
        return installation.Play(game =>
        {
            game.Until(() => GameRun.UsableButton(button) is not null);
            game.Wait(1);
            return GameRun.PointOf(GameRun.UsableButton(button)!);
        });
    }
}
