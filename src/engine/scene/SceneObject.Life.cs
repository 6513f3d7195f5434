namespace Quorvel.Engine;

public sealed partial class SceneObject
{
    private bool _isRoot;
    private bool _isDying;

    /// <summary>False once the object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>The object's own switch, whatever its parents'.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In the scene, switched on, and so are all its parents.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The real time at which the object last became active.</summary>
    internal double ActiveSince { get; private set; }

    internal bool IsInScene => _isRoot || Transform.Parent?.SceneObject.IsInScene == true;

    public void SetActive(bool active)
    {
        if (IsActiveSelf != active)
        {
            IsActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Destroys the object at the end of this frame, or of the first one after that much game time.</summary>
    public void Destroy(float delay = 0) => Stage.Current.DestroyLater(this, delay);

    public void DestroyNow()
    {
        if (_isDying)
        {
            return;
        }

        _isDying = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyNow();
        }

        Exists = false;
        SetRoot(false);
        Transform.Unlink();
    }

    internal void BecomeRoot()
    {
        SetRoot(true);
        RefreshActivity();
    }

    internal void OnReparented(bool wasInScene)
    {
        SetRoot(wasInScene && Transform.Parent is null);
        RefreshActivity();
    }

    private void SetRoot(bool isRoot)
    {
        if (isRoot && !_isRoot)
        {
            Stage.Current.Roots.Add(this);
        }
        else if (_isRoot && !isRoot)
        {
            Stage.Current.Roots.Remove(this);
        }

        _isRoot = isRoot;
    }

    // The whole tree changes state, and all of it is created, before any of it is enabled: a callback sees no half-woken tree.
    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
        {
            return;
        }

        var affected = Stage.Current.ComponentStack;
        var first = affected.Count;
        SpreadActivity(affected);
        var end = affected.Count;
        for (var i = first; i < end; i++)
        {
            affected[i].Create();
        }

        for (var i = first; i < end; i++)
        {
            affected[i].Refresh();
        }

        affected.RemoveRange(first, end - first);
    }

    private bool ShouldBeActive() => IsActiveSelf && !_isDying && (Transform.Parent?.SceneObject.IsActive ?? _isRoot);

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive())
        {
            return;
        }

        IsActive = !IsActive;
        if (IsActive)
        {
            ActiveSince = Stage.Current.Clock.RealTime;
        }

        foreach (var component in _components)
        {
            affected.Add(component);
            if (!IsActive)
            {
                component.StopAllRoutines();
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.SpreadActivity(affected);
        }
    }
}
