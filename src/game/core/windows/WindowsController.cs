using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Core;

/// <summary>Makes windows by class, at most one of each, and keeps the visible ones in drawing order.</summary>
public sealed partial class WindowsController : Component
{
    internal WindowSet _avaibleWindows = null!;
    internal Canvas _canvas = null!;
    internal SceneObject _windowContainer = null!;

    /// <summary>From back to front.</summary>
    private readonly List<Window> _visibleWindows = [];

    private readonly Dictionary<Type, Window> _windows = [];
    private readonly List<Window> _hidingWindows = [];

    /// <summary>Raised for each new window, still hidden: the place to listen to one that may be made anew.</summary>
    public event Action<Window>? OnWindowCreated;

    public void Init()
    {
        SetCanvasSettings();
        _backgroundClicker.OnClick += TryCloseActiveWindow;
        _backgroundController.Init();
    }

    /// <summary>Logs an error and gives null when the window set has no such window.</summary>
    public T? GetOrCreateWindow<T>() where T : Window
    {
        var window = _windows.ContainsKey(typeof(T)) ? GetWindow<T>() : CreateWindow<T>();
        if (window is null)
        {
            EngineLog.Error($"Failed to create window TYPE={{{typeof(T).FullName}}}");
        }

        return window;
    }

    /// <summary>As <see cref="GetOrCreateWindow{T}"/>, for a caller that cannot go on without the window.</summary>
    public T RequireWindow<T>() where T : Window =>
        GetOrCreateWindow<T>() ?? throw new InvalidOperationException($"There is no window {typeof(T).Name}.");

    /// <summary>Never makes a window.</summary>
    public T? GetWindow<T>() where T : Window => GetOr(_windows, typeof(T), null) is T { Exists: true } window ? window : null;

    public static TValue? GetOr<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> map, TKey key, TValue? fallback) =>
        map.TryGetValue(key, out var value) ? value : fallback;

    public T? ShowWindow<T>() where T : ParameterlessWindow => Open<T>(window => window.Show());

    public T? ShowWindow<T, A1>(A1 a1) where T : ParameterWindow<A1> => Open<T>(window => window.Show(a1));

    public T? ShowWindow<T, A1, A2>(A1 a1, A2 a2) where T : ParameterWindow<A1, A2> => Open<T>(window => window.Show(a1, a2));

    public void CloseWindow<T>() where T : Window => GetWindow<T>()?.Close();

    /// <summary>A window of a derived class does not count.</summary>
    public bool IsWindowVisible<T>() where T : Window => HasAnyOf([typeof(T)]);

    public bool HasAnyOf(IReadOnlyCollection<Type> types) => GetVisibleStack().Any(window => types.Contains(window.GetType()));

    public bool HasAnyVisible() => GetVisibleStack().Count > 0;

    /// <summary>Whether nothing but the main menu and its coin counter is on the screen.</summary>
    public bool EtherIsFree() => GetVisibleStack().All(window => window is MainWindow or CoinsCounterWindow);

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Window> GetVisibleStack() => Living(_visibleWindows);

    /// <summary>The windows that were hidden and have been neither shown nor closed since.</summary>
    public IReadOnlyList<Window> GetHidingStack() => Living(_hidingWindows);

    public bool ThereIsNoHidingWindows() => GetHidingStack().Count == 0;

    public string? GetTopmostWindowName() => GetTopmostWindow()?.SceneObject.Name;

    public void HideVisibleStack()
    {
        foreach (var window in GetVisibleStack().ToArray())
        {
            window.Hide();
        }
    }

    /// <summary>Closes every visible window quietly: without log lines, and without starting a deferred show.</summary>
    public void CloseVisibleStack()
    {
        foreach (var window in GetVisibleStack().ToArray())
        {
            window.OnShow -= OnWindowShow;
            window.OnHide -= OnWindowHide;
            window.OnClose -= OnWindowClose;
            window.OnAfterClose -= OnAfterWindowClose;
            window.Close();
            OnWindowClose(window);
        }

        UpdateBackground(GetTopmostWindow());
    }

    private void SetCanvasSettings()
    {
        _canvas.Camera = Camera.Main.SceneObject.GetChild<Camera>("UICamera");
        _canvas.PlaneDistance = 1;
        _canvas.SortingOrder = 10;
    }

    private T? Open<T>(Action<T> show) where T : Window
    {
        var window = GetOrCreateWindow<T>();
        if (window is not null)
        {
            show(window);
        }

        return window;
    }

    private T? CreateWindow<T>() where T : Window
    {
        if (_avaibleWindows.CreateWindowFromPrefab<T>() is not { } window)
        {
            return null;
        }

        _windows[typeof(T)] = window;
        window.Transform.SetParent(_windowContainer.Transform, keepWorldPose: false);
        window.SceneObject.Name = typeof(T).Name;
        window.Init();
        window.OnShow += OnWindowShow;
        window.OnHide += OnWindowHide;
        window.OnClose += OnWindowClose;
        window.OnAfterClose += OnAfterWindowClose;
        window.SceneObject.SetActive(false);
        OnWindowCreated?.Invoke(window);
        return window;
    }

    private void OnWindowShow(Window window)
    {
        _hidingWindows.Remove(window);
        if (!_visibleWindows.Contains(window))
        {
            _visibleWindows.Add(window);
        }

        SortWindows();
        EngineLog.Info($"window show ID={window}, sibling_index={window.Transform.SiblingIndex}");
        UpdateBackground(GetTopmostWindow());
    }

    private void OnWindowHide(Window window)
    {
        _visibleWindows.Remove(window);
        _hidingWindows.Add(window);
        EngineLog.Info($"window hide ID={window}, window_stack= {ReportWindowStack()}");
        UpdateBackground(GetTopmostWindow());
    }

    private void OnWindowClose(Window window)
    {
        // By value: a window that was asked for by a base class is registered under that class.
        foreach (var (type, _) in _windows.Where(entry => entry.Value == window).ToArray())
        {
            _windows.Remove(type);
        }

        _visibleWindows.Remove(window);
    }

    private void OnAfterWindowClose(Window window)
    {
        _hidingWindows.Remove(window);
        if (!HasAnyVisible() && _windowQueue.TryDequeue(out var show))
        {
            show();
        }
    }

    private void SortWindows()
    {
        var sorted = GetVisibleStack().OrderByDescending(window => window.ZOrder).ToArray();
        _visibleWindows.Clear();
        _visibleWindows.AddRange(sorted);
        for (var index = 0; index < sorted.Length; index++)
        {
            sorted[index].Transform.SiblingIndex = index + 1;
        }
    }

    private Window? GetTopmostWindow() => GetVisibleStack() is [.., var topmost] ? topmost : null;

    private string ReportWindowStack() => HasAnyVisible() ? string.Join(", ", GetVisibleStack()) : "EMPTY";

    private static List<Window> Living(List<Window> windows)
    {
        windows.RemoveAll(window => !window.Exists);
        return windows;
    }
}
