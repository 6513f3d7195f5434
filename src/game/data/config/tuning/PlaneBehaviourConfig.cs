/*
 * Adds plane-only tuning numbers to those of BehaviourConfig; PlaneVehicleConfig hands them out,
 * and an unset one is 0.
 */
namespace Quorvel.Data;

public sealed class PlaneBehaviourConfig : BehaviourConfig
{
    public float distanceCheckObstaclesForward;
    public float distanceCheckObstaclesUp;
    public float distanceCheckGroundEffect;
    public float upForceLimit;
    public float flyForce;
    public float backSpeedModifier;
    public float planeZAngle;
    public float rotationTime;
}
