using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>Judges which form suits the next few lengths of road, by sight alone: it knows nothing of the level's plan.</summary>
internal sealed class RoadReader(AgentMovement racer)
{
    private const int Road = 1 << RaceLayers.Road;
    private const int Water = 1 << RaceLayers.Water;
    private const int Fire = 1 << RaceLayers.Lava | 1 << RaceLayers.Embers;
    private const int Pickups = 1 << RaceLayers.Pickup;

    /// <summary>Everyone aims for a change of ground this many seconds before it; only a sharp driver is then on time.</summary>
    private const float Foresight = Driver.Sharp;
    private const float Nose = 1;
    private const float ClimbingRoom = 6;
    private const float HoppingRoom = 4;
    private const float Sky = 40;
    private const float RoofSight = 5;

    /// <summary>A surface whose normal points up less than this is a wall.</summary>
    private const float Drivable = 0.4f;

    private readonly Collider[] _seen = new Collider[16];

    private Vector3 Eye => racer.Transform.Position;

    private float Lead => Nose + Foresight * MathF.Max(0, -racer.Rigidbody.Velocity.X);

    public VehicleConf BestForm()
    {
        var mustFly = !UnderRoof() && (WallAhead() || Anywhere(FireAt, Lead + 2 * Nose) || Anywhere(IceAt, Lead + HoppingRoom));
        return (mustFly ? Form<PlaneVehicleConfig>() : null)
            ?? (Covers(Water, Lead) ? Form<BoatVehicleConfig>() : null)
            ?? Form<CarVehicleConfig>()!;
    }

    /// <summary>Whether there is such a thing between the racer and that distance ahead.</summary>
    private static bool Anywhere(Func<float, bool> isAt, float reach)
    {
        for (var ahead = reach; ahead > Nose; ahead--)
        {
            if (isAt(ahead))
            {
                return true;
            }
        }

        return false;
    }

    private VehicleConf? Form<T>() where T : VehicleConf => Array.Find(racer.Vehicles, static form => form is T);

    private bool UnderRoof() => Physics.Raycast(Eye + Vector3.Left * Lead, Vector3.Up, RoofSight, Road);

    private bool WallAhead() =>
        Physics.Raycast(Eye + Vector3.Down * 0.2f, Vector3.Left, out var hit, Lead + ClimbingRoom, Road)
        && hit.Normal.Y < Drivable;

    private bool FireAt(float ahead) => Covers(Fire, ahead);

    private bool Covers(int layers, float ahead) => Physics.Raycast(new(Eye.X - ahead, Sky, Eye.Z), Vector3.Down, Sky, layers);

    private bool IceAt(float ahead)
    {
        var above = Eye + new Vector3(-ahead, 2, 0);
        if (!Physics.Raycast(above, Vector3.Down, out var ground, Sky, Road | Water))
        {
            return false;
        }

        var count = Physics.OverlapSphere(ground.Point + Vector3.Up * 0.5f, 0.6f, _seen, Pickups);
        return _seen.Take(count).Any(thing => thing.Get<IceObstacle>() is not null);
    }
}
