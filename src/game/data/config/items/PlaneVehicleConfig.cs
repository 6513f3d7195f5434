/*
 * Adds plane tuning to a vehicle; Behaviour returns it without a cast.
 */
namespace Quorvel.Data;

public sealed class PlaneVehicleConfig : VehicleConf
{
    public new const int TypeID = 444444;

    internal PlaneBehaviourConfig _behaviour = null!;

    public override PlaneBehaviourConfig Behaviour => _behaviour;
}
