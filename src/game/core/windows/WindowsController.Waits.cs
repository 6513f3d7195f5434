namespace Quorvel.Core;

// Routines for the caller to run. Each tests its condition at once and then once a frame; time limits count game time.
public sealed partial class WindowsController
{
    /// <summary>Ends at once when there is no such window. A window that is only hidden never ends it.</summary>
    public IEnumerator<Wait> WaitForWindowClose<T>() where T : Window
    {
        if (GetWindow<T>() is not { } window)
        {
            yield break;
        }

        var closed = false;
        window.OnAfterClose += _ => closed = true;
        yield return Wait.Until(() => closed);
    }

    public IEnumerator<Wait> WaitForWindow<T>() where T : Window => WaitForWindowForTime<T>(float.PositiveInfinity);

    public IEnumerator<Wait> WaitForWindowForTime<T>(float time_seconds = 2) where T : Window
    {
        for (var elapsed = 0f; GetWindow<T>() is null && elapsed < time_seconds; elapsed += Time.Delta)
        {
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> WaitForWindowThenWaitForClose<T>() where T : Window =>
        WaitForWindowForTimeThenWaitForClose<T>(float.PositiveInfinity);

    public IEnumerator<Wait> WaitForWindowForTimeThenWaitForClose<T>(float time_seconds = 2) where T : Window
    {
        yield return Wait.For(WaitForWindowForTime<T>(time_seconds));
        yield return Wait.For(WaitForWindowClose<T>());
    }

    public IEnumerator<Wait> WaitForWindowStay(Window window)
    {
        yield return Wait.Until(() => window.IsWindowStay);
    }

    public IEnumerator<Wait> CloseWindowAndWait<T>() where T : Window
    {
        CloseWindow<T>();
        yield return Wait.For(WaitForWindowClose<T>());
    }

    public IEnumerator<Wait> ShowWithDelay<T>(float delay = 0.2f) where T : ParameterlessWindow
    {
        var window = GetOrCreateWindow<T>();
        yield return Wait.Seconds(delay);
        window?.Show();
    }

    public IEnumerator<Wait> ShowAfterRender(ParameterlessWindow window)
    {
        yield return Wait.Until(() => !window.IsRendering());
        window.Show();
    }
}
