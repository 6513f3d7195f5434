/*
 * Checks the order of component callbacks, the count of physics steps, the copying of object trees
 * and the conventions of space. Probes write each callback into a static journal, and Take returns
 * the notes as one line and empties it, so an assertion sees what happened since the last Take.
 * The constructor clears the journal because it outlives a single test.
 */
namespace Quorvel.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    public LifeCycleTests() => Probe.Journal.Clear();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        // The empty name leaves the notes without a prefix.
        var probe = Scene.Create("").Add<Probe>();
        Frames();
        // Drops the notes of creation and the first frame, so that the expected line covers one
        // ordinary frame.
        Take();
        probe.StartRoutine(After(Wait.Frame, "routine"));
        probe.StartRoutine(After(Wait.PhysicsStep, "step-routine"));
        Tweener.Run(probe, 1, _ => Probe.Journal.Add("tween"));
        // Destruction waits for the end of the frame: the object still gets all its updates before
        // "disabled destroyed".
        probe.SceneObject.Destroy();

        Frames();

        Assert.Equal("step step-routine update routine tween late camera disabled destroyed", Take());
        Assert.False(probe.Exists);

        static IEnumerator<Wait> After(Wait wait, string note)
        {
            // The routine pauses once, so its note marks the point in the frame at which that wait
            // ends.
            yield return wait;
            Probe.Journal.Add(note);
        }
    }

    [Fact]
    public void AComponentIsCreatedAndStartedOnceAndOnlyWhenActive()
    {
        // A template made with new is not in the scene, so a frame brings it no callbacks.
        var template = new SceneObject("");
        template.Add<Probe>();
        Frames();
        Assert.Equal("", Take());

        var copy = Scene.Instantiate(template);
        // Created and enabled come at once, but starting waits for a frame. Switched off before
        // that, the copy is not started yet.
        copy.SetActive(false);
        Frames();
        Assert.Equal("created enabled disabled", Take());

        copy.SetActive(true);
        Frames();
        copy.SetActive(false);
        copy.SetActive(true);
        Frames();
        // "started" appears once, although the object is switched off and on again between the two
        // frames.
        Assert.Equal("enabled started step update late camera disabled enabled step update late camera", Take());

        Stage.Dispose();
        Assert.Equal("quit disabled destroyed", Take());
    }

    [Fact]
    public void AFaultIsLoggedAndTheFrameGoesOn()
    {
        Scene.Create("a-").Add<Probe>().Updating = () => throw new InvalidOperationException("Planted");
        Scene.Create("b-").Add<Probe>();

        Frames();

        // The fault in the update of "a-" stops neither the update of "b-" nor the late update of
        // "a-" itself.
        Assert.Contains("a-update b-update a-late", Take());
        Assert.Contains("Planted", Assert.Single(Exceptions));
        Exceptions.Clear();
    }

    [Theory]
    [InlineData(1, 0.02f, 60, 1 / 60f, 50)]
    [InlineData(0.1f, 0.002f, 60, 1 / 60f, 50)]
    [InlineData(0, 0.02f, 60, 1 / 60f, 0)]
    [InlineData(1, 0.02f, 1, 30, 5)]
    public void StepsFollowGameTimeAndALongFrameIsClamped(float scale, float step, int frames, float frameTime, int steps)
    {
        (Time.Scale, Time.PhysicsStep) = (scale, step);
        Scene.Create("").Add<Probe>();

        Frames(frames, frameTime);

        Assert.Equal(steps, Probe.Journal.Count(note => note == "step"));
        Assert.Equal(frames, Probe.Journal.Count(note => note == "update"));
    }

    [Fact]
    public void ACopyPointsIntoItselfAndSharesAssetsAndOutsiders()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform).Add<Links>();
        var template = root.Add<Links>();
        var outsider = new SceneObject("Outsider");
        // The list mixes parts of the tree, an object outside it, a shared asset, and a plain
        // object that itself points into the tree.
        template.Others = [child, child.Transform, outsider, Curve.Linear, new Links.Plain { Target = child }];

        var copy = Scene.Instantiate(template, position: new(1, 2, 3));

        var twin = copy.Transform.Find("Child")!.SceneObject.Require<Links>();
        Assert.NotSame(child, twin);
        Assert.Equal([twin, twin.Transform, outsider, Curve.Linear], copy.Others[..4]);
        // The reference inside the plain object is redirected too, so copying has to go deeper
        // than the list.
        Assert.Same(twin, ((Links.Plain)copy.Others[4]).Target);
        // The template must keep pointing at its own child after the copy.
        Assert.Same(child, template.Others[0]);
        Assert.Equal(new(1, 2, 3), twin.Transform.Position);
    }

    [Fact]
    public void SpaceTurnsAboutZThenXThenYAndCamerasLookAlongZ()
    {
        var parent = Scene.Create("Parent").Transform;
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(5, 0, 0), Quaternion.Euler(90, 90, 90), new(2));
        var camera = Scene.Create("Camera", parent).Add<Camera>();

        // Traced for x: the turn about z makes it y, the one about x makes that z, and the one
        // about y brings it back to x. Another order would end elsewhere.
        Near(Vector3.Right, parent.Right);
        Near(Vector3.Down, parent.Forward);
        // The camera looks straight down from (5, 0, 0), so the point is 7 ahead. The parent's
        // scale of 2 must not change that depth.
        Near(new(0.5f, 0.5f, 7), camera.WorldToViewport(new(5, -7, 0)));
        Near(new(0.9f, 0.2f, 3), camera.WorldToViewport(camera.ViewportToWorld(new(0.9f, 0.2f, 3))));
        Near(new(1, 2, 3), camera.Transform.InverseTransformPoint(camera.Transform.TransformPoint(new(1, 2, 3))));
        Near(new(20, -130, 45), Quaternion.Euler(20, -130, 45).EulerAngles);

        static void Near(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
    }

    private static string Take()
    {
        var notes = string.Join(' ', Probe.Journal);
        Probe.Journal.Clear();
        return notes;
    }

    private sealed class Links : Component
    {
        public List<object> Others = [];

        public sealed class Plain
        {
            public Links? Target;
        }
    }
}
