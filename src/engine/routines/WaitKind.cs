/*
 * Tells Routine what has to happen before a wait ends.
 */
namespace Quorvel.Engine;

internal enum WaitKind
{
    /// <summary>
    /// Must stay zero, because Wait.Frame is default.
    /// </summary>
    Frame,
    PhysicsStep,
    GameTime,
    RealTime,
    Condition,
    Steps,
    Routine,
}
