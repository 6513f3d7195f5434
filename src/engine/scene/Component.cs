namespace Quorvel.Engine;

/// <summary>
/// Behaviour on a scene object. Its life: created (once, when its object is first active), enabled, started (once,
/// before its first frame), disabled, destroyed. An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;
    private bool _isCreated;
    private bool _isStarted;
    private List<Routine>? _routines;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Switches the per-frame and per-step callbacks. Routines go on while it is off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>The phases in whose lists the component stands, one bit each.</summary>
    internal int ListedPhases { get; set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <summary>Runs the first step at once. The routine ends when this component's object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (Exists && SceneObject.IsActive)
        {
            (_routines ??= []).Add(routine);
            Stage.Current.Routines.Start(routine);
        }
        else
        {
            EngineLog.Warning($"{this} is inactive and cannot start a routine.");
            routine.Stop();
        }

        return routine;
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>
    /// Removes this component alone at the end of the frame; <see cref="SceneObject.Destroy"/> removes the object.
    /// </summary>
    public void Remove() => Stage.Current.DestroyLater(this);

    public override string ToString() => $"{SceneObject.Name} ({GetType().Name})";

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void PhysicsUpdate() { }

    protected virtual void Update() { }

    /// <summary>After updates, routines and tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>After everything has moved: for cameras and what faces them.</summary>
    protected virtual void CameraUpdate() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void Create()
    {
        if (!_isCreated && Exists && SceneObject.IsActive)
        {
            _isCreated = true;
            Call(static component => component.OnCreated());
        }
    }

    /// <summary>Catches up with the switches of the component and its object.</summary>
    internal void Refresh()
    {
        Create();
        var shouldRun = _enabled && Exists && SceneObject.IsActive;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Stage.Current.Phases.Admit(this);
            Call(static component => component.OnEnabled());
        }
        else
        {
            Call(static component => component.OnDisabled());
        }
    }

    internal void Start()
    {
        if (!_isStarted)
        {
            _isStarted = true;
            Call(static component => component.OnStarted());
        }
    }

    internal void DestroyNow()
    {
        if (!Exists)
        {
            return;
        }

        Exists = false;
        StopAllRoutines();
        Refresh();
        if (_isCreated)
        {
            Call(static component => component.OnDestroyed());
        }

        SceneObject.Detach(this);
    }

    internal void Run(Phase phase) => Call(phase, static (component, phase) => component.Dispatch(phase));

    internal void NotifyFocus(bool hasFocus) => Call(hasFocus, static (component, focus) => component.OnFocusChanged(focus));

    internal void NotifyQuit() => Call(static component => component.OnQuit());

    /// <summary>Runs a callback so that its failure is logged instead of ending the frame.</summary>
    internal void Call<T>(T argument, Action<Component, T> callback) =>
        EngineLog.Guard((component: this, argument, callback), static call => call.callback(call.component, call.argument));

    private void Call(Action<Component> callback) => EngineLog.Guard(this, callback);

    private void Dispatch(Phase phase)
    {
        switch (phase)
        {
            case Phase.PhysicsUpdate:
                PhysicsUpdate();
                break;
            case Phase.Update:
                Update();
                break;
            case Phase.LateUpdate:
                LateUpdate();
                break;
            case Phase.CameraUpdate:
                CameraUpdate();
                break;
        }
    }
}
