namespace Quorvel.Race;

/// <summary>
/// Lets the follow camera on its object take over while a race waits behind its menu, whose buttons would cover the racer
/// in the race camera's picture. A rival that already stands beside the player (during the tutorial) is shown whole.
/// </summary>
public sealed class MenuCamera : Component
{
    private FollowCamera _camera = null!;

    protected override void OnCreated() => _camera = Require<FollowCamera>();

    protected override void LateUpdate()
    {
        var race = Session.Current is { LevelIsReady: true, GameIsOn: false } waiting ? waiting : null;
        _camera.Follow = _camera.LookAt = race?.PlayerLevel.Agent.Transform;
        _camera.Companion = race?.AgentLevel?.Agent.Transform;
        _camera.Enabled = race is not null;
    }
}
