/*
 * Samples one racer's position to tell headway from a standstill. Each Look first moves the mark
 * of headway, then derives IsStuck from its age and files a Mishap, so both are only as fresh as
 * the last call. The road runs towards negative X, so a smaller X is further on.
 */
using Quorvel.Race;
using static System.FormattableString;

namespace Quorvel.Playtest;

/// <summary>Follows one racer through a race, and notices when it sticks or leaves the course.</summary>
internal sealed class RacerWatch(string name, Level road)
{
    private const float LongestStandstill = 5;
    private const float LeastHeadway = 1;
    private const float LowestHeight = 0;
    private const float GreatestHeight = 35;

    private float _furthest = road.Agent.Transform.Position.X;
    private double _lastHeadway = Time.Elapsed;

    /// <summary>The first thing that went wrong.</summary>
    public string? Mishap { get; private set; }

    public bool IsStuck { get; private set; }

    /// <summary>Worked out here, since asking the road would itself end the race.</summary>
    public float Progress => Maths.InverseLerp(road.StartPosition.X, road._finish.Position.X, road.Agent.Transform.Position.X);

    public void Look()
    {
        var racer = road.Agent;
        var place = racer.Transform.Position;
        // From a mark of -10 only a place below -11 counts, so jitter does not restart the clock,
        // while a slow crawl adds up. Being frozen or dead restarts it too, and Min then keeps the
        // mark from sliding back.
        if (place.X < _furthest - LeastHeadway || racer.IsFreeze || !racer.Health.IsAlive)
        {
            (_furthest, _lastHeadway) = (MathF.Min(_furthest, place.X), Time.Elapsed);
        }

        IsStuck = Time.Elapsed - _lastHeadway > LongestStandstill;
        var isOff = place is { X: > 0 } or { Y: < LowestHeight or > GreatestHeight };
        if (isOff || IsStuck)
        {
            // IsStuck clears once the racer moves on, but the first mishap stays.
            Mishap ??= $"{name} {(isOff ? "left the course" : "stuck")} at {Describe()}";
        }
    }

    public string Describe()
    {
        var racer = road.Agent;
        var place = racer.Transform.Position;
        var state = !racer.Health.IsAlive ? " dead"
            : racer.IsFreeze ? " frozen"
            : racer.Get<Imba>()?.IsFollowingPath == true ? " carried"
            : "";
        var speed = racer.Rigidbody.Velocity.Length();
        return Invariant($"x {place.X:F1} y {place.Y:F1}, {racer.Behaviour.GetType().Name} at {speed:F1}{state}");
    }
}
