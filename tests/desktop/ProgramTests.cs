namespace Quorvel.Desktop.Tests;

public sealed class ProgramTests
{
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
        using var display = new VirtualDisplay("-extension", "GLX");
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
        using var display = new VirtualDisplay();
        using var game = new RunningGame(display.Name);
        game.WaitUntil(() => game.Setting("sound") is not null);
        Assert.Null(game.Setting("last_save_app_version"));

        Assert.Equal(0, game.End(signal).ExitCode);

        Assert.NotNull(game.Setting("last_save_app_version"));
    }
}
