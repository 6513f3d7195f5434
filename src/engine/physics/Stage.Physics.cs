/*
 * Passes the stage's steps and drawing fractions on to its PhysicsWorld.
 */
namespace Quorvel.Engine;

public sealed partial class Stage
{
    partial void Simulate(float seconds) => System<PhysicsWorld>().Step(seconds);

    partial void Interpolate(float fraction) => System<PhysicsWorld>().Interpolate(fraction);
}
