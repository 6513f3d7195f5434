/*
 * Checks how a CameraDirector moves the real camera on behalf of FollowCamera components. The
 * constructor sets up a target at the origin and a camera with its director, and Follower adds a
 * virtual camera that both follows and looks at the target. Tests then move the target, a
 * companion or a wall, run frames, and compare the place, field of view and picture of the real
 * camera. A first frame or a long settling run comes before most changes, since damping and
 * blending start from the state already reached.
 */
namespace Quorvel.Engine.Tests;

public sealed class FollowCameraTests : EngineTest
{
    private readonly Transform _target;
    private readonly Camera _camera;

    public FollowCameraTests()
    {
        _target = Scene.Create("Target").Transform;
        _camera = Scene.Create("Camera").Add<Camera>();
        _camera.SceneObject.Add<CameraDirector>();
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void EachAxisCatchesUpInItsDampingTimeAtAnyFrameRate(int rate)
    {
        // Damping 1 on y alone means that x and z follow at once, while y takes one second.
        Follower(new(0, 0, -5), fieldOfView: 60).Damping = new(0, 1, 0);
        Frames();

        _target.Position = new(100, 100, 0);
        Frames(rate, 1f / rate);

        // The frames add up to one second at either rate. After that 1% of the 100 units is left,
        // so y is 99.
        Assert.Equal(0, Vector3.Distance(new(100, 99, -5), _camera.Transform.Position), 0.01f);
        // The target is in the middle of the picture although the camera still lags, so the aim is
        // not damped.
        Assert.Equal(0, Vector2.Distance(new(0.5f), _camera.WorldToViewport(_target.Position).XY), 0.001f);
    }

    [Fact]
    public void AHandoverBlendsAndKeepsUpWithTheTargetButAGapCuts()
    {
        var first = Follower(new(0, 0, -10), fieldOfView: 40);
        Frames();

        // The newer follower takes over, and the camera blends towards it from the first.
        var second = Follower(new(0, 0, -20), fieldOfView: 80);
        Frames(24);
        _target.Position = new(0, 0, 500);
        Frames();
        // After 25 frames the blend is halfway: the offset is -15 between -10 and -20, and the
        // field of view is 60 between 40 and 80. The target's jump to 500 is followed in full,
        // hence 485.
        Assert.Equal(485, _camera.Transform.Position.Z, 0.01f);
        Assert.Equal(60, _camera.FieldOfView, 0.01f);

        // A frame with no active follower breaks the chain, so the next one takes effect in a
        // single frame without a blend.
        first.Enabled = second.Enabled = false;
        Frames();
        first.Enabled = true;
        Frames();
        Assert.Equal((490, 40), (_camera.Transform.Position.Z, _camera.FieldOfView));
    }

    [Fact]
    public void ACompanionIsBroughtIntoTheAreaWhileNearAndLetGoBeyondReachOrWhenInactive()
    {
        var area = new Rect(new(0.1f, 0.25f), new(0.9f, 0.85f));
        var companion = Scene.Create("Companion").Transform;
        var camera = Follower(new(0, 6, -10), fieldOfView: 60);
        camera.AimOffset = new(0, 0, 5);
        // The companion's later place at (-4, 0, -6) is about 7.2 from the target, within the
        // reach of 14, and (-4, 0, -40) is about 40 away.
        camera.Framing = new(Reach: 14, Radius: 0.5f, area, DrawBack: new(0, 0, -12), AimShare: 0.6f);

        // Beside the target: already in the picture, so the camera stays where its offset puts it.
        companion.Position = new(-2, 0, 1);
        camera.Companion = companion;
        Frames(100);
        Assert.Equal(0, Vector3.Distance(new(0, 6, -10), _camera.Transform.Position), 0.01f);

        // Behind and to the side: below the lower left corner until the camera draws back.
        companion.Position = new(-4, 0, -6);
        // Confirms that the companion starts outside the area, without which the checks below
        // would prove nothing.
        Assert.False(area.Contains(_camera.WorldToViewport(companion.Position).XY));
        Frames(100);
        Assert.True(area.Contains(_camera.WorldToViewport(companion.Position).XY));
        Assert.True(area.Contains(_camera.WorldToViewport(_target.Position).XY));
        Assert.True(_camera.Transform.Position.Z < -10.5f);

        // Each way of letting go starts with the companion back in reach and the camera drawn back
        // again, so the second case does not inherit the result of the first.
        foreach (var letGo in (Action[])[() => companion.Position = new(-4, 0, -40), () => companion.SceneObject.SetActive(false)])
        {
            companion.Position = new(-4, 0, -6);
            companion.SceneObject.SetActive(true);
            Frames(100);
            letGo();
            Frames(150);
            Assert.Equal(0, Vector3.Distance(new(0, 6, -10), _camera.Transform.Position), 0.01f);
        }
    }

    /// <summary>
    /// A wall just behind the target hid it, and the top of one under the camera filled the lower part of the picture. The
    /// camera rises over the target, as little as clears both sight lines, sees through glass, and settles back.
    /// </summary>
    [Fact]
    public void TheCameraRisesOverCoverBetweenItAndItsTargetAndSettlesBackOnceClear()
    {
        const int Layer = 3, Cover = 1 << Layer;
        var camera = Follower(new(10, 5, 0), fieldOfView: 60);
        (camera.CoverMask, camera.Clearance) = (Cover, 2);
        var wall = Scene.Create("Wall");
        wall.Layer = Layer;
        wall.Add<BoxCollider>(box => box.Size = new(6, 5, 6));
        // The renderer shares its object with the collider. Switching it on makes the wall count
        // as glass, although the collider stays as it is.
        var glass = wall.Add<MeshRenderer>(look => look.Material = new() { IsTransparent = true });

        // The direction is not normalised; its length is passed as the range, so the ray ends at
        // the given point.
        bool Clear(Vector3 to) => !Physics.Raycast(_target.Position, to - _target.Position, (to - _target.Position).Length(), Cover);
        var open = new Vector3(10, 5, 0);
        // The first wall spans x = 2 to 8 up to y = 5 and cuts the line from the target to (10, 5,
        // 0). The second spans x = 5 to 11 with its top at 4.1, only 0.9 below that place, less
        // than the clearance of 2.
        foreach (var (name, wallAt, isGlass) in (ValueTuple<string, Vector3, bool>[])[
            ("hiding the target", new(5, 2.5f, 0), false),
            ("under the sight line", new(8, 1.6f, 0), false),
            ("of glass", new(5, 2.5f, 0), true)])
        {
            wall.Transform.Position = wallAt;
            glass.Enabled = isGlass;
            Frames(100);
            var at = _camera.Transform.Position;
            // The camera keeps its distance of about 11.2, so it rises on an arc around the
            // target.
            Assert.Equal(Vector3.Distance(open, default), Vector3.Distance(at, _target.Position), 0.01f);
            if (isGlass)
            {
                Assert.Equal(0, Vector3.Distance(open, at), 0.01f);
                continue;
            }

            // Both lines must be free: the one to the camera and the one to a point 2 below it,
            // which is the clearance.
            Assert.True(at.Y > 6 && Clear(at) && Clear(at + Vector3.Down * 2), $"{name}: at {at}");
            // The aim may shift a little while the camera is raised, so the target only has to be
            // near the middle.
            Assert.Equal(0, Vector2.Distance(new(0.5f), _camera.WorldToViewport(_target.Position).XY), 0.2f);
        }

        wall.SetActive(false);
        Frames(100);
        Assert.Equal(0, Vector3.Distance(open, _camera.Transform.Position), 0.01f);
    }

    private FollowCamera Follower(Vector3 offset, float fieldOfView) => Scene.Create("Follower").Add<FollowCamera>(camera =>
        (camera.Follow, camera.LookAt, camera.Offset, camera.FieldOfView) = (_target, _target, offset, fieldOfView));
}
