/*
 * Adds car tuning to a vehicle, reachable without a cast through Behaviour.
 */
namespace Quorvel.Data;

public sealed class CarVehicleConfig : VehicleConf
{
    public new const int TypeID = 222222;

    internal CarBehaviourConfig _behaviour = null!;

    public override CarBehaviourConfig Behaviour => _behaviour;
}
