/*
 * Turns what lies around the bot into a choice of form. SearchTargetBehaviour probes once from the
 * bot's position with ray casts and overlap tests, lets Surroundings choose for the vehicle being
 * driven, and passes the matching config type to SetBehaviour. The decision routine calls it at
 * intervals, and Update calls it when a catch-up ends.
 */
using Quorvel.Data;

namespace Quorvel.Race;

public sealed partial class AgentSwitchStates
{
    private const float TouchRadius = 0.1f;

    // Layer masks.
    internal int _water;
    internal int _lava;
    internal int _road;

    internal float _downSearchDistance = 3;
    internal float _upperSearchDistance = 6;
    internal float _forwardSearchDistance = 3;

    /// <summary>
    /// One slot is enough, because IsInside asks only whether the count is above zero.
    /// </summary>
    private readonly Collider[] _tempColliders = new Collider[1];

    public static bool Check(Vector3 origin, Vector3 direction, float length, int mask) =>
        Physics.Raycast(origin, direction, length, mask);

    /// <summary>Looks around once, and switches form if the surroundings ask for another.</summary>
    public void SearchTargetBehaviour(AgentBehaviour? current)
    {
        // A carried bot keeps its form, whatever it passes through. Update clears this flag before
        // it asks for a fresh look.
        if (_imba is { IsFollowingPath: true })
        {
            return;
        }

        var around = Sense();
        var choice = current switch
        {
            Car => around.ChooseForCar(),
            Boat => around.ChooseForBoat(),
            Plane => around.ChooseForPlane(),
            _ => null,
        };

        // A null choice matches no case and keeps the form, so a car with nothing but road below
        // it stays a car.
        switch (choice)
        {
            case AgentBehavioursEnum.Car:
                SetBehaviour<CarBehaviourConfig>();
                break;
            case AgentBehavioursEnum.Boat:
                SetBehaviour<BoatBehaviourConfig>();
                break;
            case AgentBehavioursEnum.Plane:
                SetBehaviour<PlaneBehaviourConfig>();
                break;
        }
    }

    private Surroundings Sense() => new()
    {
        WaterNear = IsBelowOrAhead(_water),
        InsideWater = IsInside(_water),
        LavaContact = IsBelowOrAhead(_lava) || IsInside(_lava),
        RoadAhead = Sees(Vector3.Left, _forwardSearchDistance, _road),
        RoadAbove = Sees(Vector3.Up, _upperSearchDistance, _road),
        RoadBelow = Sees(Vector3.Down, _upperSearchDistance, _road),
    };

    /// <summary>
    /// Left is forward, because racers drive towards smaller x.
    /// </summary>
    private bool IsBelowOrAhead(int mask) =>
        Sees(Vector3.Down, _downSearchDistance, mask) || Sees(Vector3.Left, _forwardSearchDistance, mask);

    private bool IsInside(int mask) => Physics.OverlapSphere(Transform.Position, TouchRadius, _tempColliders, mask) > 0;

    private bool Sees(Vector3 direction, float length, int mask) => Check(Transform.Position, direction, length, mask);
}
