/*
 * Checks in which frame a routine resumes after each kind of wait, and what ends it. The tests
 * start iterators on an owner made in the constructor, run a fixed number of frames and then read
 * the outcome. Waiting passes one wait and calls back, while Counting steps once per frame and
 * acts on its second step. The expected numbers rest on frames of 0.02 seconds, so that 0.1
 * seconds take five.
 */
namespace Quorvel.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Component _owner;
    private int _count;

    public RoutineTests() => _owner = Scene.Create("Owner").Add<UiGroup>();

    /// <summary>
    /// The last value is the frame in which the wait ends, or null if 20 frames do not bring it.
    /// Half speed turns five frames into ten; at scale 0 game time and physics steps do not arrive,
    /// while real time still takes five. A condition that is already met gives 0, since the routine
    /// runs on inside StartRoutine, before the first frame.
    /// </summary>
    [Theory]
    [InlineData("frame", 0, 1)]
    [InlineData("game time", 1, 5)]
    [InlineData("game time", 0.5f, 10)]
    [InlineData("game time", 0, null)]
    [InlineData("real time", 0, 5)]
    [InlineData("step", 0, null)]
    [InlineData("condition", 0, 3)]
    [InlineData("condition met", 1, 0)]
    [InlineData("inner steps", 1, 5)]
    [InlineData("routine", 1, 5)]
    public void AWaitEndsInItsFrame(string kind, float scale, int? frame)
    {
        Time.Scale = scale;
        int? ended = null;
        _owner.StartRoutine(Waiting(Of(kind), () => ended = Time.FrameCount));

        Frames(20);

        Assert.Equal(frame, ended);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("deactivated")]
    [InlineData("deactivated and activated")]
    [InlineData("destroyed")]
    public void ARoutineEndsFromInsideItselfAndReleasesItsWaiter(string how)
    {
        Routine routine = null!;
        // The callback reads this variable, which is set by then: it runs at the second step,
        // after StartRoutine has returned.
        routine = _owner.StartRoutine(Counting(() => End(how, routine)));
        var waiter = Scene.Create("Other").Add<UiGroup>().StartRoutine(Waiting(routine, () => { }));

        Frames(10);

        Assert.Equal(2, _count);
        Assert.False(routine.IsRunning);
        Assert.False(waiter.IsRunning);
    }

    [Fact]
    public void DisablingTheOwnerLeavesItsRoutinesRunning()
    {
        _owner.StartRoutine(Counting(() => _owner.Enabled = false));

        Frames(10);

        // One step runs at the start and one in each of the ten frames.
        Assert.Equal(11, _count);
    }

    [Fact]
    public void AFaultEndsOnlyItsRoutine()
    {
        var faulty = _owner.StartRoutine(Waiting(Wait.Frame, () => throw new InvalidOperationException("Planted")));
        _owner.StartRoutine(Counting(() => { }));

        Frames(2);

        Assert.False(faulty.IsRunning);
        Assert.Equal(3, _count);
        Assert.Contains("Planted", Assert.Single(Exceptions));
        Exceptions.Clear();
    }

    private static IEnumerator<Wait> Waiting(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private Wait Of(string kind) => kind switch
    {
        "frame" => Wait.Frame,
        "game time" => Wait.Seconds(0.1f),
        "real time" => Wait.RealSeconds(0.1f),
        "step" => Wait.PhysicsStep,
        "condition" => Wait.Until(() => Time.FrameCount == 3),
        "condition met" => Wait.Until(() => true),
        "inner steps" => Wait.For(Waiting(Wait.Seconds(0.1f), () => { })),
        _ => _owner.StartRoutine(Waiting(Wait.Seconds(0.1f), () => { })),
    };

    private IEnumerator<Wait> Counting(Action atSecondStep)
    {
        while (true)
        {
            if (++_count == 2)
            {
                atSecondStep();
            }

            yield return Wait.Frame;
        }
    }

    private void End(string how, Routine routine)
    {
        if (how == "stopped")
        {
            routine.Stop();
        }
        else if (how == "destroyed")
        {
            _owner.SceneObject.Destroy();
        }
        else
        {
            _owner.SceneObject.SetActive(false);
            // Switching the object on again at once must not revive the routine.
            _owner.SceneObject.SetActive(how != "deactivated");
        }
    }
}
