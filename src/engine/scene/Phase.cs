namespace Quorvel.Engine;

/// <summary>The recurring callbacks, each named after its method on <see cref="Component"/>.</summary>
internal enum Phase
{
    PhysicsUpdate,
    Update,
    LateUpdate,
    CameraUpdate,
}
