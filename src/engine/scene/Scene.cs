namespace Quorvel.Engine;

/// <summary>The objects that are alive. There is one scene, and it lasts for the whole run.</summary>
public static class Scene
{
    public static IReadOnlyList<SceneObject> Roots => Stage.Current.Roots;

    /// <summary>Makes an empty, live object.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => Add(new SceneObject(name), parent);

    /// <summary>Brings a tree that was built outside the scene to life, without copying it.</summary>
    public static SceneObject Add(SceneObject tree, Transform? parent = null)
    {
        if (parent is null)
        {
            tree.BecomeRoot();
        }
        else
        {
            tree.Transform.SetParent(parent, keepWorldPose: false);
        }

        return tree;
    }

    /// <summary>Copies a template into the scene. Position and rotation, when given, are in world space.</summary>
    public static SceneObject Instantiate(
        SceneObject template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        Place(new TreeCopier(template).Copy(template), parent, position, rotation);

    /// <summary>Copies the component's object and all below it, and returns the copy of that component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
        where T : Component
    {
        var copy = new TreeCopier(template.SceneObject).Copy(template);
        Place(copy.SceneObject, parent, position, rotation);
        return copy;
    }

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Roots.Where(root => includeInactive || root.IsActive).SelectMany(root => root.GetAllInChildren<T>(includeInactive));

    /// <summary>The active objects with that tag.</summary>
    public static List<SceneObject> FindTagged(string tag) => [.. Roots.SelectMany(ActiveTree).Where(each => each.Tag == tag)];

    private static IEnumerable<SceneObject> ActiveTree(SceneObject root) =>
        root.IsActive ? root.Transform.Children.SelectMany(child => ActiveTree(child.SceneObject)).Prepend(root) : [];

    private static SceneObject Place(SceneObject copy, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (position is { } point)
        {
            copy.Transform.LocalPosition = parent?.InverseTransformPoint(point) ?? point;
        }

        if (rotation is { } turn)
        {
            copy.Transform.LocalRotation = parent is null ? turn : Quaternion.Inverse(parent.Rotation) * turn;
        }

        return Add(copy, parent);
    }
}
