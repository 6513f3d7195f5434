namespace Quorvel.Race;

/// <summary>
/// Lets the follow camera on its object take over while a race waits behind its menu, whose buttons would cover the racer
/// in the race camera's picture.
/// </summary>
public sealed class MenuCamera : Component
{
    private FollowCamera _camera = null!;

    protected override void OnCreated() => _camera = Require<FollowCamera>();

    protected override void LateUpdate()
    {
        var racer = Session.Current is { LevelIsReady: true, GameIsOn: false } race ? race.PlayerLevel.Agent.Transform : null;
        _camera.Follow = _camera.LookAt = racer;
        _camera.Enabled = racer is not null;
    }
}
