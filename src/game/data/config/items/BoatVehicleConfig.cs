/*
 * Adds boat tuning to a vehicle, typed so that callers need no cast.
 */
namespace Quorvel.Data;

public sealed class BoatVehicleConfig : VehicleConf
{
    public new const int TypeID = 333333;

    internal BoatBehaviourConfig _behaviour = null!;

    public override BoatBehaviourConfig Behaviour => _behaviour;
}
