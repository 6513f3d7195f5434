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
        Follower(new(0, 0, -5), fieldOfView: 60).Damping = new(0, 1, 0);
        Frames();

        _target.Position = new(100, 100, 0);
        Frames(rate, 1f / rate);

        Assert.Equal(0, Vector3.Distance(new(100, 99, -5), _camera.Transform.Position), 0.01f);
        Assert.Equal(0, Vector2.Distance(new(0.5f), _camera.WorldToViewport(_target.Position).XY), 0.001f);
    }

    [Fact]
    public void AHandoverBlendsAndKeepsUpWithTheTargetButAGapCuts()
    {
        var first = Follower(new(0, 0, -10), fieldOfView: 40);
        Frames();

        var second = Follower(new(0, 0, -20), fieldOfView: 80);
        Frames(24);
        _target.Position = new(0, 0, 500);
        Frames();
        Assert.Equal(485, _camera.Transform.Position.Z, 0.01f);
        Assert.Equal(60, _camera.FieldOfView, 0.01f);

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
        camera.Framing = new(Reach: 14, Radius: 0.5f, area, DrawBack: new(0, 0, -12), AimShare: 0.6f);

        // Beside the target: already in the picture, so the camera stays where its offset puts it.
        companion.Position = new(-2, 0, 1);
        camera.Companion = companion;
        Frames(100);
        Assert.Equal(0, Vector3.Distance(new(0, 6, -10), _camera.Transform.Position), 0.01f);

        // Behind and to the side: below the lower left corner until the camera draws back.
        companion.Position = new(-4, 0, -6);
        Assert.False(area.Contains(_camera.WorldToViewport(companion.Position).XY));
        Frames(100);
        Assert.True(area.Contains(_camera.WorldToViewport(companion.Position).XY));
        Assert.True(area.Contains(_camera.WorldToViewport(_target.Position).XY));
        Assert.True(_camera.Transform.Position.Z < -10.5f);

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

    private FollowCamera Follower(Vector3 offset, float fieldOfView) => Scene.Create("Follower").Add<FollowCamera>(camera =>
        (camera.Follow, camera.LookAt, camera.Offset, camera.FieldOfView) = (_target, _target, offset, fieldOfView));
}
