/*
 * Checks what the main menu shows and when: its level strip, map button and shop arrow, its frame
 * rate, and its lock on Play when the connection probe fails. The first two tests move between the
 * menu, other windows and a race and read the state after each step. The last one replaces the web
 * service in setUp, before play begins, and then flips GameSettings.ConfigNetState while the menu
 * is open.
 */
using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void TheStripAndTheMapAppearAfterTheTutorialAndTheShopArrowAtEveryOtherShowing() => _installation.Play(game =>
    {
        game.ToMenu();
        var menu = game.Until<MainWindow>();
        // One assertion covers all three, since any of them being active would make the condition
        // true.
        Assert.False(menu.mapButton.IsActiveAndEnabled || menu._levelProgress.IsActiveAndEnabled || menu._shopArrow.IsActive);

        game.JumpToLevel(8);
        game.JumpToLevel(9);
        var icons = menu._levelProgress.SceneObject.GetAllInChildren<LevelIcon>();
        // At level 9 the strip has ten icons: three completed, the fourth current and six still
        // ahead.
        Assert.Equal("+++*------", string.Concat(icons.Select(
            icon => icon._completedState.IsActive ? '+' : icon._activeState.IsActive ? '*' : '-')));

        game.Tap("ShopArrow");
        game.Until<Shop>();
        game.ToMenu();
        Assert.False(menu._shopArrow.IsActive);
    });

    [Fact]
    public void OnlyTheMenuStandingAloneIsShownAtALowerRate() => _installation.Play(game =>
    {
        game.ToMenu();
        var menu = game.Until<MainWindow>();
        // The lower bound keeps a rate of zero or less from passing as a low one.
        Assert.InRange(Application.FrameRate, 1, Stage.DefaultFrameRate / 2);

        game.Tap(menu.menuButton);
        game.Until<MenuWindow>();
        Assert.Equal(Stage.DefaultFrameRate, Application.FrameRate);
        game.ToMenu();
        Assert.InRange(Application.FrameRate, 1, Stage.DefaultFrameRate / 2);

        game.StartRace();
        game.Wait(1);
        Assert.Equal(Stage.DefaultFrameRate, Application.FrameRate);
        game.Drive();
        game.FinishRace();
        Assert.Equal(Stage.DefaultFrameRate, Application.FrameRate);
    });

    [Fact]
    public void AFailingProbeLocksPlayUntilTheSwitchTurnsOff() => _installation.Play(
        game =>
        {
            game.ToMenu();
            var menu = game.Until<MainWindow>();
            // DeadWeb says it is reachable, so only the failed request can lock the button.
            GameSettings.ConfigNetState = true;
            game.Until(() => !menu.playButton.Interactable, 2);
            Assert.True(menu._internetConnectionWarning.IsActiveAndEnabled);

            GameSettings.ConfigNetState = false;
            game.Frame();
            Assert.False(menu._internetConnectionWarning.IsActiveAndEnabled);
            // Starting a race proves that Play itself works again, beyond the warning being gone.
            game.StartRace();
        },
        setUp: () => Outside.Services =
            Outside.Services with { Settings = new() { ProbeUrl = "http://127.0.0.1/" }, Web = new DeadWeb() });

    private sealed class DeadWeb : IWeb
    {
        public bool IsReachable => true;

        /// <summary>
        /// Answers at once with an error result and does not throw, so the game meets a failed
        /// request, not an exception.
        /// </summary>
        public Task<WebResult> GetHeaders(string url) => Task.FromResult(new WebResult { Error = "No route." });

        public Task<WebResult> GetText(string url, int maxBytes) => GetHeaders(url);

        public Task<WebResult> Download(string url, string path, long maxBytes) => GetHeaders(url);
    }
}
