using System.Collections.Concurrent;

namespace Quorvel.Engine;

/// <summary>
/// One run of the engine: it owns all state, and the host drives it by calling <see cref="Frame"/>. The static
/// classes (<see cref="Time"/>, <see cref="Scene"/> and the others) speak to the stage that was made last.
/// </summary>
public sealed partial class Stage : IDisposable
{
    private readonly Dictionary<Type, object> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = [];
    private readonly List<(object Target, double Time)> _doomed = [];
    private bool _hasQuit;

    public Stage(StageOptions options)
    {
        Current = this;
        Options = options;
        Random = new(options.Seed);
        Routines = new(Clock);
        Folder = new(options.DataFolder);
        Settings = new(Folder, options.WritesKeepUp);
    }

    public static Stage Current { get; private set; } = null!;

    /// <summary>The stage made last, while it runs.</summary>
    internal static Stage? Running => Current is { Folder.IsReleased: false } stage ? stage : null;

    /// <summary>The player's folder, held by this run.</summary>
    public DataFolder Folder { get; }

    public StageOptions Options { get; }

    /// <summary>Where the host reports the pointer and the keys.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public bool HasFocus { get; private set; } = true;

    /// <summary>The frames a second that a host with a window runs, unless the game asks for fewer.</summary>
    public const int DefaultFrameRate = 60;

    /// <inheritdoc cref="Application.FrameRate"/>
    public int FrameRate { get; internal set; } = DefaultFrameRate;

    /// <summary>The game has asked the host to end the run.</summary>
    public bool QuitRequested { get; internal set; }

    internal Clock Clock { get; } = new();
    internal SeededRandom Random { get; }
    internal RoutineScheduler Routines { get; }
    internal PhaseRunner Phases { get; } = new();
    internal SettingsStore Settings { get; }
    internal List<SceneObject> Roots { get; } = [];
    internal Dictionary<string, int> LayerNames { get; } = new() { ["Default"] = Layers.Default, ["UI"] = Layers.Ui };

    /// <summary>Scratch space for activations, which nest.</summary>
    internal List<Component> ComponentStack { get; } = [];

    /// <summary>Runs one frame that took <paramref name="realSeconds"/>. A long frame is clamped, never caught up with.</summary>
    public void Frame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
        {
            EngineLog.Guard(action, static action => action());
        }

        Input.Dispatch();

        // After input, so that a button which stops time stops it in this frame.
        Clock.AdvanceGameTime();
        RunPhysicsSteps();
        Phases.Run(Phase.Update);
        Routines.Run(afterPhysicsStep: false);
        System<TweenRunner>().Run();
        Phases.Run(Phase.LateUpdate);
        Phases.Run(Phase.CameraUpdate);
        DestroyDoomed();
        Canvas.LayOutAll();
        Settings.FlushIfDue(Clock.RealTime);
    }

    /// <summary>
    /// Asked when the player or the system wants to quit: true puts the quit off once, because what has changed cannot be
    /// stored right now and the player is yet to hear so. The game then shows why; a second request quits.
    /// </summary>
    public bool HoldQuit()
    {
        var isHeld = Settings.HoldQuit();
        QuitRequested &= !isHeld;
        return isHeld;
    }

    /// <summary>A quit put off for want of storing may go ahead: the disk takes writes again, and the last one is done.</summary>
    public bool MayQuitAfterHold => Settings.IsQuitHeld && Settings.Trouble is null;

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            RunningComponents().ForEach(component => component.NotifyFocus(hasFocus));
        }
    }

    /// <summary>Ends the run: calls the quit callbacks, destroys the scene and writes the stored settings.</summary>
    public void Dispose()
    {
        if (_hasQuit)
        {
            return;
        }

        _hasQuit = true;
        RunningComponents().ForEach(component => component.NotifyQuit());
        Enumerable.Reverse(Roots).ToList().ForEach(root => root.DestroyNow());
        Settings.Dispose();
        foreach (var system in _systems.Values.OfType<IDisposable>())
        {
            system.Dispose();
        }

        Folder.Dispose();
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>This stage's one instance of a part of the engine, made on first use.</summary>
    internal T System<T>() where T : class, new() =>
        (T)(_systems.TryGetValue(typeof(T), out var system) ? system : _systems[typeof(T)] = new T());

    internal void DestroyLater(object target, float delay = 0) => _doomed.Add((target, Clock.GameTime + delay));

    private static List<Component> RunningComponents() => [.. Scene.FindAll<Component>().Where(each => each.IsActiveAndEnabled)];

    private void RunPhysicsSteps()
    {
        while (Clock.TryBeginStep())
        {
            Phases.Run(Phase.PhysicsUpdate);
            Simulate(Clock.DeltaTime);
            Routines.Run(afterPhysicsStep: true);
        }

        Interpolate(Clock.StepFraction);
    }

    /// <summary>Steps the bodies and raises their trigger and collision callbacks.</summary>
    partial void Simulate(float seconds);

    /// <summary>Poses the bodies for drawing, that share of the way through the last step.</summary>
    partial void Interpolate(float fraction);

    private void DestroyDoomed()
    {
        var kept = 0;
        for (var i = 0; i < _doomed.Count; i++)
        {
            var (target, time) = _doomed[i];
            if (time > Clock.GameTime)
            {
                _doomed[kept++] = (target, time);
            }
            else
            {
                (target as SceneObject)?.DestroyNow();
                (target as Component)?.DestroyNow();
            }
        }

        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }
}
