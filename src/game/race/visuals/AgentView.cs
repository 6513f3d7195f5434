namespace Quorvel.Race;

/// <summary>The root of a vehicle's look: its effects, and the point above it where crown, bar and emojis go.</summary>
public sealed class AgentView : Component
{
    internal Vector3 _leaderIdPosition;
    internal DesignEffects effects = null!;

    /// <summary>The model within the look, which can be moved about without moving the racer or its effects.</summary>
    internal Transform? _body;

    /// <summary>The points of its meshes that reach farthest up, found by the marks' layout; and for how many children.</summary>
    internal Vector3[]? _outline;

    internal int _outlineParts;

    public DesignEffects Effects => effects;

    public Vector3 GetLeaderIdPosition() => Exists ? Transform.Position + _leaderIdPosition : _leaderIdPosition;
}
