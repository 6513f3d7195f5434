/*
 * Keeps one config object for each of three forms, built once and handed out by get-only
 * properties. The objects themselves can be shared by many vehicles, so a field changed at run
 * time changes for all who read that object.
 */
using Quorvel.Data;

namespace Quorvel.Content;

/// <summary>How each form moves. All looks of a form share it: bots draw their looks at random.</summary>
public static class VehicleTuning
{
    public static CarBehaviourConfig Car { get; } = new()
    {
        Name = nameof(Car),
        acceleration = 14,
        maxSpeed = 18,
        rotationAngleLimit = 20,
        waterResistance = 0.3f,
        stabilizeTime = 0.5f,
        groundCheckDistance = 0.8f,
        groundMaxAngle = 60,
    };

    /// <summary>
    /// Quicker off the mark than the car, at 18 against 14, but with a lower top speed, 15 against
    /// 18.
    /// </summary>
    public static BoatBehaviourConfig Boat { get; } = new()
    {
        Name = nameof(Boat),
        acceleration = 18,
        maxSpeed = 15,
        rotationAngleLimit = 25,
        upForceLimit = 1,
        floatForce = 1.7f,
        boatZAngle = 4,
        stabilizeTime = 0.4f,
        checkForwardDistance = 1.2f,
        checkGroundDistance = 1,
        groundMaxSpeedModifier = 0.35f,
    };

    public static PlaneBehaviourConfig Plane { get; } = new()
    {
        Name = nameof(Plane),
        acceleration = 9,
        maxSpeed = 11.5f,
        distanceCheckObstaclesForward = 3,
        distanceCheckObstaclesUp = 2,
        distanceCheckGroundEffect = 3,
        planeZAngle = -12,
        rotationTime = 0.4f,
    };
}
