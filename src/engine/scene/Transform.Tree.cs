/*
 * Holds the parent and child links along which SceneObject spreads activity and searches for
 * components. SetParent changes both ends of a link, then lets SceneObject settle root status and
 * activity. Unlink only cuts the link and leaves those two to its callers.
 */
namespace Quorvel.Engine;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children. In the UI, later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings)
            {
                siblings.Remove(this);
                // Clamped after the removal: among three siblings, any value from 2 up puts it
                // last.
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // A cycle would make the recursive walks through the tree endless.
        if (parent?.IsUnder(this) == true)
        {
            throw new InvalidOperationException($"{this} cannot be a child of itself or of its descendant {parent}.");
        }

        // Read before Unlink, since a child is in the scene only through its parent; a live object
        // that loses its parent becomes a root.
        var wasInScene = SceneObject.IsInScene;
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        parent?._children.Add(this);
        MarkStale();
        if (keepWorldPose)
        {
            (Position, Rotation, LocalScale) = (position, rotation, Divide(scale, parent?.WorldScale ?? Vector3.One));
        }

        SceneObject.OnReparented(wasInScene);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or one of its descendants.</summary>
    public bool IsUnder(Transform ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>A child by name, or a descendant by a path such as "Body/Wheel".</summary>
    public Transform? Find(string path)
    {
        // "Body/Wheel/Hub" looks for "Wheel/Hub" under the first child named Body, and tries no
        // later namesake.
        var steps = path.Split('/', 2);
        var child = _children.Find(child => child.SceneObject.Name == steps[0]);
        return steps.Length == 1 ? child : child?.Find(steps[1]);
    }

    internal void Unlink()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }
}
