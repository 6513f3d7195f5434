namespace Quorvel.Engine;

/// <summary>The handle of work that spans frames, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of round numbers.
    private const double Tolerance = 1e-5;

    private readonly Component _owner;
    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private long _waitingSince;
    private double _wakeTime;
    private Routine? _waiter;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    /// <summary>False once the routine has ended, failed or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine where it stands; its <c>finally</c> blocks do not run. It may stop itself.</summary>
    public void Stop()
    {
        IsRunning = false;
        _owner.Forget(this);
    }

    internal void ResumeIfDue(Clock clock, bool afterPhysicsStep)
    {
        var isDue = _wait.Kind == WaitKind.PhysicsStep
            ? afterPhysicsStep && clock.StepCount > _waitingSince
            : !afterPhysicsStep && clock.FrameCount > _waitingSince;
        if (isDue)
        {
            Resume(clock);
        }
    }

    internal void Resume(Clock clock)
    {
        try
        {
            while (IsRunning && IsWaitOver(clock) && Advance(clock))
            {
            }
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }

    private bool IsWaitOver(Clock clock) => _wait.Kind switch
    {
        WaitKind.GameTime => clock.GameTime + Tolerance >= _wakeTime,
        WaitKind.RealTime => clock.RealTime + Tolerance >= _wakeTime,
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        WaitKind.Routine => !((Routine)_wait.Subject!).IsRunning,
        _ => true,
    };

    /// <summary>Runs one step, and says whether the next may follow at once.</summary>
    private bool Advance(Clock clock)
    {
        _wait = default;
        if (!_steps.MoveNext())
        {
            return Return(clock);
        }

        _wait = _steps.Current;
        _waitingSince = _wait.Kind == WaitKind.PhysicsStep ? clock.StepCount : clock.FrameCount;
        _wakeTime = _wait.Duration + (_wait.Kind == WaitKind.RealTime ? clock.RealTime : clock.GameTime);
        if (_wait.Subject is IEnumerator<Wait> inner)
        {
            (_callers ??= []).Push(_steps);
            _steps = inner;
        }
        else if (_wait.Subject is Routine other)
        {
            other._waiter ??= this;
        }

        return _wait.Subject is not null;
    }

    private bool Return(Clock clock)
    {
        if (_callers?.TryPop(out var caller) == true)
        {
            _steps = caller;
            return true;
        }

        Stop();

        // Saves the first waiter a frame. Any others, and those of a stopped routine, notice when they are next polled.
        _waiter?.Resume(clock);
        return false;
    }
}
