namespace Quorvel.Core;

/// <summary>A countdown in game time.</summary>
public sealed class Timer(float time, bool debug)
{
    private readonly bool _debug = debug;
    private float _timer = time;
    private bool _forceStop;

    /// <summary>Given the time left, which may be below 0 on the last step.</summary>
    public event Action<float>? OnChange;

    /// <summary>Raised when the time runs out, not when the countdown is stopped.</summary>
    public event Action? OnWaste;

    public IEnumerator<Wait> Countdown()
    {
        while (_timer > 0 && !_forceStop)
        {
            if (_debug)
            {
                EngineLog.Info($"{_timer}");
            }

            _timer -= Time.Delta;
            OnChange?.Invoke(_timer);
            yield return Wait.Frame;
        }

        if (_timer <= 0)
        {
            _timer = 0;
            OnWaste?.Invoke();
        }
    }

    /// <summary>Takes a window so that it can listen to a window's close.</summary>
    public void Stop(Window? window) => _forceStop = true;
}
