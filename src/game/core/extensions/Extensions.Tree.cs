namespace Quorvel.Core;

/// <summary>Small general functions, in one file for each kind of thing that they extend.</summary>
public static partial class Extensions
{
    /// <summary>A child by name or path that has to be there.</summary>
    public static Transform GetChild(this Transform parent, string name)
    {
        var child = parent.Find(name);
        Error.Verify(child is not null, "Child not found {0}", name);
        return child;
    }

    public static SceneObject GetChild(this SceneObject obj, string name) => obj.Transform.GetChild(name).SceneObject;

    public static SceneObject? FindChild(this SceneObject obj, string name) => obj.Transform.Find(name)?.SceneObject;

    public static SceneObject? FindChildRecursive(this SceneObject obj, string name) =>
        obj.Transform.FindRecursive(name)?.SceneObject;

    /// <summary>Searches depth first, beginning with the node itself.</summary>
    public static Transform? FindRecursive(this Transform node, string name)
    {
        bool matches = node.Parent is null ? node.SceneObject.Name == name : node.Parent.Find(name) == node;
        return matches ? node : node.Children.Select(child => child.FindRecursive(name)).FirstOrDefault(hit => hit is not null);
    }

    public static string GetFullPath(this SceneObject obj) => obj.Transform.GetFullPath();

    public static string GetFullPath(this Transform node) => node.GetPathWhile(_ => true);

    /// <summary>The path down to the node, from as far up as the condition keeps holding.</summary>
    public static string GetPathWhile(this Transform? node, Func<Transform, bool> condition)
    {
        var names = new Stack<string>();
        for (; node is not null && condition(node); node = node.Parent)
        {
            names.Push(node.SceneObject.Name);
        }

        return string.Join('/', names);
    }

    public static SceneObject? GetParent(this SceneObject obj) => obj.Transform.Parent?.SceneObject;

    public static bool BelongsTo(this SceneObject obj, SceneObject other) => obj.Transform.IsUnder(other.Transform);

    public static void SetActiveAllChildren(this SceneObject obj, bool active) => obj.ActivateChildren(_ => active);

    public static void ChildSetActive(this SceneObject obj, bool active) => obj.SetActiveAllChildren(active);

    /// <summary>Switches on the children of this name, and switches off the others.</summary>
    public static void SelectChild(this SceneObject obj, string name) => obj.ActivateChildren(child => child.Name == name);

    /// <summary>An object on <paramref name="exceptLayer"/> is left alone, and so is all that is under it.</summary>
    public static void SetLayerRecursive(this SceneObject obj, int layer, int exceptLayer)
    {
        if (obj.Layer == exceptLayer)
        {
            return;
        }

        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            child.SceneObject.SetLayerRecursive(layer, exceptLayer);
        }
    }

    /// <summary>Makes an instance beside the template, with the same local pose.</summary>
    public static SceneObject CloneTpl(this SceneObject template) => Scene.Instantiate(template, template.Transform.Parent);

    public static void RestoreLocalSettingsToDefault(this Transform node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private static void ActivateChildren(this SceneObject obj, Func<SceneObject, bool> isActive)
    {
        foreach (var child in obj.Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(isActive(child.SceneObject));
        }
    }
}
