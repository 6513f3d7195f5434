using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Core;

public static partial class Extensions
{
    private static readonly List<ComponentsList> comp_lists = [];

    public static T GetChild<T>(this SceneObject obj, string name)
        where T : class => obj.GetChild(name).AsComponent<T>();

    /// <summary>The first such component on the object or its active descendants, which has to be there.</summary>
    public static T GetChild<T>(this SceneObject obj)
        where T : class => obj.VerifyComponent(obj.GetInChildren<T>());

    public static T AsComponent<T>(this SceneObject obj)
        where T : class => obj.VerifyComponent(obj.Get<T>());

    public static T VerifyComponent<T>(this SceneObject obj, [NotNull] T? component)
        where T : class
    {
        Error.Verify(component is not null, "Object {0} must have component {1}\n", obj.GetFullPath(), typeof(T).Name);
        return component;
    }

    public static T AddComponentOnce<T>(this SceneObject obj)
        where T : Component, new() => obj.GetOrCreate<T>();

    /// <summary>Looks at the component's own object, then depth first under it, inactive objects included.</summary>
    public static T? GetFirstComponent<T>(this Component component)
        where T : class => component.SceneObject.GetInChildren<T>(includeInactive: true);

    /// <summary>Replaces the list's content; inactive objects are included.</summary>
    public static void GetComponentsRecursive<T>(this Component component, List<T> result)
        where T : class
    {
        result.Clear();
        result.AddRange(component.SceneObject.GetAllInChildren<T>(includeInactive: true));
    }

    /// <summary>Lends an empty list from a pool; give it back with <see cref="ReleaseComponentsList"/>.</summary>
    public static List<T> RequestComponentsList<T>()
    {
        var entry = comp_lists.Find(each => !each.busy && each.list is List<T>);
        if (entry is null)
        {
            entry = new ComponentsList(new List<T>());
            comp_lists.Add(entry);
        }

        entry.busy = true;
        return (List<T>)entry.list;
    }

    /// <summary>A list that is not from the pool is left as it is.</summary>
    public static void ReleaseComponentsList<T>(List<T> list)
    {
        if (comp_lists.Find(each => each.list == list) is { } entry)
        {
            list.Clear();
            entry.busy = false;
        }
    }

    private sealed class ComponentsList(object list)
    {
        public readonly object list = list;
        public bool busy;
    }
}
