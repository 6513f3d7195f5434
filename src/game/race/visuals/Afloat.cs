namespace Quorvel.Race;

/// <summary>
/// Keeps a boat's look on the water. A car that sinks and turns into a boat leaves the boat's body deep in the water, from
/// where it rises slowly; the look rides on top from the start, with its keel where a floating body's underside would be,
/// and settles back onto the body as the body comes up. It moves only the looks, never the racer or its body.
/// </summary>
public sealed class Afloat : Component
{
    /// <summary>How far above the racer the surface is looked for.</summary>
    private const float Reach = 6;

    /// <summary>How fast the look comes back down onto the body, in units per second.</summary>
    private const float SettleSpeed = 2.5f;

    private static readonly int Liquids = Layers.Mask("Water", "Lava");

    private AgentMovement _racer = null!;
    private float _halfHeight;
    private Vector3 _rest;
    private float _lift;

    /// <summary>How far the looks ride above their place on the racer now.</summary>
    public float Lift => _lift;

    protected override void OnCreated()
    {
        _racer = Require<AgentMovement>();
        _halfHeight = Get<BoxCollider>() is { } box ? box.Size.Y / 2 : 0;
        _rest = _racer.design?.LocalPosition ?? default;
    }

    protected override void OnDisabled() => Place(0);

    protected override void LateUpdate()
    {
        var wanted = _racer.Behaviour is Boat { IsInWater: true } && Surface() is { } surface
            ? MathF.Max(0, surface + _halfHeight - Transform.Position.Y)
            : 0;
        Place(wanted >= _lift ? wanted : MathF.Max(wanted, _lift - SettleSpeed * Time.Delta));
    }

    private float? Surface()
    {
        var top = Transform.Position + Vector3.Up * Reach;
        return Physics.Raycast(top, Vector3.Down, out var hit, Reach * 2, Liquids) ? hit.Point.Y : null;
    }

    private void Place(float lift)
    {
        _lift = lift;
        if (_racer.design is { } design)
        {
            design.LocalPosition = _rest + Vector3.Transform(Vector3.Up * lift, Quaternion.Inverse(Transform.Rotation));
        }
    }
}
