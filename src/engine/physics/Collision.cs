namespace Quorvel.Engine;

/// <summary>A contact with another solid, as one side sees it.</summary>
/// <param name="Collider">The other side.</param>
/// <param name="Point">The first contact point.</param>
/// <param name="Normal">Points from the other side towards the one that is told.</param>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
