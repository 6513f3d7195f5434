namespace Quorvel.Race;

/// <summary>
/// Keeps a racer in sight while it sinks, that is while it is in water in any form but the boat, which floats. Only then:
/// a racer kept in sight is painted again, which software drawing pays for by the triangle.
/// </summary>
public sealed class SinkingInSight : Component
{
    private AgentMovement _racer = null!;
    private KeptInSight _kept = null!;

    public static bool IsSinking(AgentMovement racer) => racer.Behaviour is { IsInWater: true } and not Boat;

    protected override void OnCreated() => (_racer, _kept) = (Require<AgentMovement>(), Require<KeptInSight>());

    protected override void LateUpdate() => _kept.Enabled = IsSinking(_racer);

    protected override void OnDisabled() => _kept.Enabled = false;
}
