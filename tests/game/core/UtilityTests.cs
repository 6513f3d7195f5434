/*
 * Checks small helpers: tweens, countdown timers, id numbering and lookup by reflection. The tween
 * and timer tests hand their steps to Run, which plays them as a routine in frames of 0.04
 * seconds, and the expected values follow from that length.
 */
using Quorvel.Core;
using Timer = Quorvel.Core.Timer;

namespace Quorvel.Tests;

public sealed class UtilityTests : StageTest
{
    /// <summary>
    /// With 0.1 seconds, frames of 0.04 give 0, 0.4 and 0.8; the next would be 1.2 and is cut to 1.
    /// A time of zero gives the single call with 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, new[] { 0, 0.4f, 0.8f, 1 })]
    [InlineData(0f, new[] { 1f })]
    public void ATweenStartsAtOnceAndEndsOnExactlyOne(float time, float[] expected)
    {
        List<float> calls = [];

        Run(Tween.DoTween(time, calls.Add));

        Assert.Equal(expected, calls.Select(value => MathF.Round(value, 4)));
    }

    [Theory]
    [InlineData(0f, false, "waste")]
    [InlineData(0.1f, false, "change change change waste")]
    [InlineData(0.1f, true, "")]
    public void ACountdownReportsItsEndUnlessItIsStopped(float time, bool stop, string expected)
    {
        List<string> events = [];
        var timer = new Timer(time, debug: false);
        timer.OnChange += _ => events.Add("change");
        timer.OnWaste += () => events.Add("waste");
        if (stop)
        {
            // Stopped before the first step, the countdown must still finish as a routine, because
            // Run checks that it ends.
            timer.Stop(null);
        }

        Run(timer.Countdown());

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void IdsSkipTheRecognisedOnesAndWrapRound()
    {
        var ids = new AutoIncrementIdFactory();
        ids.Recognize(41);
        // A lower id must not pull the counter back, so 42 still follows 41.
        ids.Recognize(7);
        Assert.Equal(42u, ids.NextId());

        ids.Recognize(uint.MaxValue);
        Assert.Equal(0u, ids.NextId());
    }

    [Fact]
    public void PrivateMembersOfBaseClassesAreFoundAndComeFirst()
    {
        var window = new LoadWindow();

        // Members are looked up by text, so renaming one breaks this test without a compile error.
        var fields = ReflectionUtility.GetAllFields(window, field => field.Name is "_bar" or "_isClosed");

        Assert.Equal(["_isClosed", "_bar"], fields.Select(field => field.Name));
        Assert.Equal(typeof(Window), ReflectionUtility.GetProperty(window, "NeedShowBackground")?.DeclaringType);
        Assert.NotNull(ReflectionUtility.GetMethod(window, "Hide"));
        Assert.Null(ReflectionUtility.GetMethod(window, "hide"));
    }

    private void Run(IEnumerator<Wait> steps)
    {
        Stage.Frame(0.04f);
        var routine = Scene.Create("Host").Add<SkyboxRotator>().StartRoutine(steps);
        // The limit of ten frames turns a routine that never ends into a failed assertion instead
        // of a hang.
        for (var frame = 0; frame < 10 && routine.IsRunning; frame++)
        {
            Stage.Frame(0.04f);
        }

        Assert.False(routine.IsRunning);
    }
}
