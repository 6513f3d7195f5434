namespace Quorvel.Core;

// Shows that wait for a free screen. One is taken off the queue for each close, not hide, that leaves no window visible.
public sealed partial class WindowsController
{
    private readonly Queue<Action> _windowQueue = [];

    public void ShowAfter<T>() where T : ParameterlessWindow => ShowOrDefer(() => ShowWindow<T>());

    /// <summary>Unlike the other forms, waits for a close even when no window is visible.</summary>
    public void ShowAfter<T>(Action<T> prepare) where T : ParameterlessWindow => _windowQueue.Enqueue(() =>
    {
        EngineLog.Error("ShowAfter invoke");
        Open<T>(window =>
        {
            prepare(window);
            window.Show();
        });
    });

    public void ShowAfter<T, A1>(A1 a1) where T : ParameterWindow<A1> => ShowOrDefer(() => ShowWindow<T, A1>(a1));

    public void ShowAfter<T, A1, A2>(A1 a1, A2 a2) where T : ParameterWindow<A1, A2> =>
        ShowOrDefer(() => ShowWindow<T, A1, A2>(a1, a2));

    public void ShowAfter<T, A1, A2>(A1 a1, A2 a2, Action<Window> onClosed) where T : ParameterWindow<A1, A2> =>
        ShowOrDefer(() => ShowWindow<T, A1, A2>(a1, a2)?.OnAfterClose += onClosed);

    private void ShowOrDefer(Action show)
    {
        if (HasAnyVisible())
        {
            _windowQueue.Enqueue(show);
        }
        else
        {
            show();
        }
    }
}
