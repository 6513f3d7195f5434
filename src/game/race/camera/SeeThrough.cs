namespace Quorvel.Race;

/// <summary>
/// Turns an obstacle on the player's road to glass while it stands between the camera and the player, so that it never
/// hides the racer, and gives it back its own look once the camera has passed it. An obstacle on the rival's road stays
/// as it is.
/// </summary>
public sealed class SeeThrough : Component
{
    internal Material _glass = null!;

    /// <summary>How far the obstacle reaches along the road, on either side of its middle.</summary>
    internal float _reach;

    private (MeshRenderer Part, Material Own)[] _parts = [];
    private Level? _road;
    private bool _isGlass;

    protected override void OnStarted()
    {
        _parts = [.. SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(part => (part, part.Material))];
        _road = SceneObject.GetInParents<Level>();
    }

    protected override void LateUpdate()
    {
        var x = Transform.Position.X;
        var between = Session.Current is { GameIsOn: true, PlayerLevel: { HasAgent: true, Agent: var racer } player }
            && _road == player
            && racer.Transform.Position.X < x + _reach
            && Camera.Main.Transform.Position.X > x - _reach;
        if (between != _isGlass)
        {
            _isGlass = between;
            foreach (var (part, own) in _parts)
            {
                part.Material = between ? _glass : own;
            }
        }
    }
}
