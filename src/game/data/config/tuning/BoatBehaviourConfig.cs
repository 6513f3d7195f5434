/*
 * Adds a boat's tuning numbers to those of BehaviourConfig; BoatVehicleConfig hands them out, and
 * an unset one is 0.
 */
namespace Quorvel.Data;

public sealed class BoatBehaviourConfig : BehaviourConfig
{
    public float upForceLimit;
    public float downForceLimit;
    public float floatForce;
    public float boatZAngle;
    public float stabilizeTime;
    public float maxWorkDepth;
    public float checkForwardDistance;
    public float checkGroundDistance;
    public float groundMaxSpeedModifier;
}
