namespace Quorvel.Engine;

/// <summary>
/// A node of the scene with its components. A new object lies outside the scene and nothing on it runs: that is a
/// template. It comes alive through <see cref="Scene"/>, or by being parented to a live object.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];
    private int _layer;

    public SceneObject(string name, Transform? parent = null) : this(name, new Transform(), parent)
    {
    }

    internal SceneObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        if (parent is not null)
        {
            transform.SetParent(parent, keepWorldPose: false);
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }

    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component. <paramref name="setUp"/> runs before the component is woken.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the object cannot do without.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>The matching components of this object and then of its descendants, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Children[i].SceneObject is var child && (includeInactive || child.IsActiveSelf))
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
