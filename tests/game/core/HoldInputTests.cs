/*
 * Drives the stage's simulated pointer and keyboard and checks what the game makes of them. The
 * first test turns a short script into input steps frame by frame and compares the hold events
 * raised by InputManager. The second taps once and follows the ripple images until they are gone.
 */
using Quorvel.Core;

namespace Quorvel.Tests;

public sealed class HoldInputTests : StageTest
{
    [Theory]
    [InlineData("pointer+ space+", "start")]
    [InlineData("pointer+ pointer-", "start end")]
    [InlineData("pointer-", "")]
    [InlineData("jump+ | jump-", "start end")]
    [InlineData("pointer+ | space+ | space- | pointer-", "start end")]
    public void AnySourceStartsTheOneHoldAndTheFirstReleaseEndsIt(string frames, string expected)
    {
        List<string> events = [];
        Input.DefineButton(InputManager.JumpButton, KeyboardKey.Enter);
        var input = Scene.Create("Input").Add<InputManager>();
        input.OnHoldStart += _ => events.Add("start");
        input.OnHoldEnd += _ => events.Add("end");

        foreach (var frame in frames.Split(" | "))
        {
            // Steps of one frame are delivered together before the stage advances, so "pointer+
            // space+" presses both within a single frame and must give one start.
            Array.ForEach(frame.Split(' '), step => Action(step)());
            Stage.Frame(0.02f);
        }

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void ATapLeavesRipplesUnderTheFingerThatThenVanish()
    {
        var ripples = Scene.Add(Content.TapRipples.Build());
        ripples.Require<InputVisualizer>().tapSpritesCount = 2;
        var seen = new HashSet<Image>();
        Stage.Frame(0.02f);

        Stage.Input.PointerDown(new(0.25f, 0.75f));
        for (var frame = 0; frame < 60; frame++)
        {
            Stage.Frame(0.02f);
            // seen.Add is true only for an image not met before, so each ripple is checked in the
            // frame where it first appears.
            foreach (var ripple in ripples.GetAllInChildren<Image>().Where(seen.Add))
            {
                Assert.Equal(new(0.25f, 0.75f), ripples.Require<Canvas>().ViewportPointOf(ripple.Rect));
            }
        }

        Assert.Equal(2, seen.Count);
        Assert.Equal(0, ripples.Transform.ChildCount);
    }

    /// <summary>
    /// Text that matches no other arm, "jump-" included, releases Enter.
    /// </summary>
    private Action Action(string step) => step switch
    {
        "pointer+" => () => Stage.Input.PointerDown(default),
        "pointer-" => () => Stage.Input.PointerUp(default),
        "space+" => () => Stage.Input.KeyDown(KeyboardKey.Space),
        "space-" => () => Stage.Input.KeyUp(KeyboardKey.Space),
        "jump+" => () => Stage.Input.KeyDown(KeyboardKey.Enter),
        _ => () => Stage.Input.KeyUp(KeyboardKey.Enter),
    };
}
