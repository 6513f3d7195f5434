using System.Text.RegularExpressions;

namespace Quorvel.Core;

public static partial class TransformExtensions
{
    public static Transform GetChildOrCreate(this Transform owner, string name, SceneObject template)
    {
        var child = owner.Children.FirstOrDefault(each => each.SceneObject.Name == name)
            ?? Scene.Instantiate(template, owner).Transform;
        child.SceneObject.Name = name;
        return child;
    }

    public static void DestroyImmediateChilds(this Transform target)
    {
        // A child that is already being destroyed stays listed until that is done, so this must not wait for an empty list.
        foreach (var child in target.Children.ToArray())
        {
            child.SceneObject.DestroyNow();
        }
    }

    /// <summary>The children stay in the tree until the frame ends.</summary>
    public static void DestroyChilds(this Transform target)
    {
        for (int i = target.ChildCount - 1; i >= 0; i--)
        {
            target.Children[i].SceneObject.Destroy();
        }
    }

    /// <summary>Searches breadth first, beginning with the target itself unless it has no children.</summary>
    public static Transform? GetChildRecursive(this Transform target, string name)
    {
        var queue = new Queue<Transform>(target.ChildCount > 0 ? [target] : []);
        while (queue.TryDequeue(out var node))
        {
            if (node.SceneObject.Name == name)
            {
                return node;
            }

            foreach (var child in node.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    public static void SetPositionX(this Transform target, float value) => target.Position = target.Position with { X = value };

    public static void SetPositionY(this Transform target, float value) => target.Position = target.Position with { Y = value };

    public static void SetPositionZ(this Transform target, float value) => target.Position = target.Position with { Z = value };

    public static void SetScaleX(this Transform target, float value) => target.LocalScale = target.LocalScale with { X = value };

    public static void SetScaleY(this Transform target, float value) => target.LocalScale = target.LocalScale with { Y = value };

    public static void SetScaleZ(this Transform target, float value) => target.LocalScale = target.LocalScale with { Z = value };

    /// <summary>Takes an instance's marks off its name: "Coin (Clone)" becomes "Coin".</summary>
    public static void ClearName(this Transform target) =>
        target.SceneObject.Name = LeftoverMarks().Replace(Parenthesised().Replace(target.SceneObject.Name, ""), "");

    /// <summary>Sets the layer of every descendant, but not of the target.</summary>
    public static void SetChildLayers(this Transform target, int layer)
    {
        foreach (var child in target.Children)
        {
            child.SceneObject.SetLayerRecursively(layer);
        }
    }

    [GeneratedRegex(@"\(.*\)")]
    private static partial Regex Parenthesised();

    [GeneratedRegex("[() ]|Clone", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex LeftoverMarks();
}
