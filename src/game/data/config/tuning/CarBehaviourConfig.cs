/*
 * Adds car-only tuning numbers, which CarVehicleConfig hands out as its Behaviour.
 */
namespace Quorvel.Data;

public sealed class CarBehaviourConfig : BehaviourConfig
{
    public float waterResistance;
    public float stabilizeTime;
    public float groundCheckDistance;
    public float groundMaxAngle;
}
