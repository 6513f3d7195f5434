/*
 * Checks how the windows controller stacks, hides, closes, reuses and defers windows. Run starts a
 * SmallGame, swaps in templates for Panel, Dialog and Prize, initialises the controller and then
 * plays the script. The three windows differ in order, background and closing rules, and the tests
 * read the outcome from Stack, from window events and from the values Prize was given.
 */
using Quorvel.Core;

namespace Quorvel.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly SmallGame _game = new();

    /// <summary>
    /// Looked up on each use, because every Start creates another G.
    /// </summary>
    private static WindowsController Windows => G.Instance.Windows;

    /// <summary>What is drawn, from back to front.</summary>
    private static string Stack => string.Join(' ', Windows._windowContainer.Transform.Children
        .Select(child => child.SceneObject)
        .Where(child => child.IsActive && child.Get<Image>() is not { Enabled: false })
        .Select(child => child.Name));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WindowsStackByOrderAndTheFrontmostDecidesOnTheBackground() => Run(() =>
    {
        Windows.ShowWindow<Dialog>();
        Windows.ShowWindow<Panel>();
        // Dialog was shown first but stays in front because of its order of -4. The background
        // stands right behind it, since Panel asks for none.
        Assert.Equal("Panel Background Dialog", Stack);

        Windows.ShowWindow<Prize, int>(1);
        Assert.Equal("Panel Prize Background Dialog", Stack);

        Windows.RequireWindow<Dialog>().Hide();
        Assert.Equal("Panel Background Prize", Stack);

        Windows.RequireWindow<Panel>().Hide();
        // Showing Panel again puts it in front of Prize. As the frontmost window it wants no
        // background, whose absence is checked after 20 frames, or 0.4 seconds.
        Windows.ShowWindow<Panel>();
        Frames(20);
        Assert.Equal("Prize Panel", Stack);

        Windows.HideVisibleStack();
        Assert.Equal("", Stack);
    });

    [Fact]
    public void ATapOnTheBackgroundClosesOnlyAWindowThatAllowsIt() => Run(() =>
    {
        Assert.Null(HitTest.At(new(0.5f)));
        Windows.ShowWindow<Prize, int>(1);
        Windows.ShowWindow<Dialog>();

        // The first tap closes Dialog and leaves the background behind Prize. The second hits that
        // background, and Prize refuses to close, so the stack is the same after both.
        for (var tap = 0; tap < 2; tap++)
        {
            // The cast drops any part of a frame, so the extra frames make sure the settling time
            // has passed.
            Frames((int)(HitTest.SettleSeconds / 0.02f) + 2);
            Stage.Current.Input.PointerDown(new(0.1f));
            Stage.Current.Input.PointerUp(new(0.1f));
            Frames(1);
            Assert.Equal("Background Prize", Stack);
        }

        Assert.Null(Windows.GetWindow<Dialog>());
    });

    [Fact]
    public void AHiddenWindowIsReusedAndAClosedOneIsMadeAnew() => Run(() =>
    {
        List<string> events = [];
        var prize = Windows.RequireWindow<Prize>();
        prize.OnShow += _ => events.Add("show");
        prize.OnHide += _ => events.Add("hide");
        prize.OnClose += _ => events.Add("close");
        prize.OnAfterClose += _ => events.Add("after");
        var wait = Windows.StartRoutine(Windows.WaitForWindowClose<Prize>());

        prize.Hide();
        prize.Show(1);
        prize.Show(2);
        prize.Hide();
        Frames(2);
        // Hiding is not closing, so the routine goes on waiting.
        Assert.True(wait.IsRunning);
        Assert.Same(prize, Windows.ShowWindow<Prize, int>(3));

        prize.Close();
        prize.Close();
        Assert.NotSame(prize, Windows.ShowWindow<Prize, int>(4));
        Frames(1);
        // The first Hide met a window not yet shown, and Show(2) one already visible, so neither
        // raised an event. Closing the visible window raises hide before close, and the second
        // Close adds nothing.
        Assert.Equal(["show", "hide", "show", "hide", "close", "after"], events);
        Assert.Equal([1, 2, 3], prize.Given);
        Assert.False(wait.IsRunning || prize.Exists || prize.IsVisible());
        Assert.True(Windows.ThereIsNoHidingWindows());
    });

    [Fact]
    public void DeferredShowsComeOneByOneAfterACloseThatFreesTheScreen() => Run(() =>
    {
        Windows.ShowAfter<Panel>();
        Windows.ShowAfter<Dialog>();
        Windows.ShowAfter<Prize, int>(7);

        Windows.HideVisibleStack();
        // Hiding Panel empties the screen but does not bring on Dialog; only the close below does.
        Assert.Null(Windows.GetTopmostWindowName());
        Windows.CloseWindow<Panel>();
        Assert.Equal("Background Dialog", Stack);
        Windows.CloseWindow<Dialog>();
        Assert.Equal([7], Windows.GetWindow<Prize>()!.Given);

        Windows.CloseVisibleStack();
        Assert.False(Windows.HasAnyVisible());
        // The closed Prize took its 7 with it, so this is a fresh window.
        Assert.Empty(Windows.RequireWindow<Prize>().Given);
    });

    [Fact]
    public void AWindowWithoutATemplateIsLoggedAndWaitsForItRunOut()
    {
        Run(() =>
        {
            Assert.Null(Windows.GetOrCreateWindow<LoadWindow>());
            var wait = Windows.StartRoutine(Windows.WaitForWindowForTimeThenWaitForClose<LoadWindow>(0.1f));
            // Four frames make 0.08 seconds, short of the 0.1 allowed; two more make 0.12 and end
            // the wait.
            Frames(4);
            Assert.True(wait.IsRunning);
            Frames(2);
            Assert.False(wait.IsRunning);
        });

        // The braces are part of the logged text. The log can be read after the run because only
        // the next Start clears it.
        Assert.Contains("Failed to create window TYPE={Quorvel.Core.LoadWindow}", _game.Log);
    }

    private static void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Stage.Current.Frame(0.02f);
        }
    }

    private static T Template<T>() where T : Window, new() => UiRect.Create("Template").SceneObject.Add<T>();

    private void Run(Action script) => _game.Start(_ =>
    {
        // Set before Init, so that the controller is initialised with these templates.
        Windows._avaibleWindows.windows = [Template<Panel>(), Template<Dialog>(), Template<Prize>()];
        Windows.Init();
        Frames(1);
        script();
    });

    private sealed class Panel : ParameterlessWindow
    {
        public override bool NeedShowBackground => false;
    }

    private sealed class Dialog : ParameterlessWindow
    {
        public override int ZOrder => -4;
    }

    private sealed class Prize : ParameterWindow<int>
    {
        public List<int> Given { get; } = [];

        public override bool CanBeClosedByBackground => false;

        /// <summary>
        /// Called for each Show, even on a window already visible, so Given lists every value
        /// passed to this instance.
        /// </summary>
        protected override void OnShow(int a1) => Given.Add(a1);
    }
}
