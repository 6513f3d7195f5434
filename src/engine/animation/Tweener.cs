namespace Quorvel.Engine;

/// <summary>Feeds a callback progress from 0 to exactly 1 in game time, once a frame, while its owner exists.</summary>
public sealed class Tweener
{
    private readonly Component _owner;
    private readonly float _duration;
    private readonly Action<float> _step;
    private Action? _then;
    private bool _loops;
    private float _elapsed;

    private Tweener(Component owner, float duration, Action<float> step) => (_owner, _duration, _step) = (owner, duration, step);

    public bool IsRunning { get; private set; } = true;

    public static Tweener Run(Component owner, float seconds, Action<float> step)
    {
        var tweener = new Tweener(owner, seconds, step);
        Stage.Current.System<TweenRunner>().Add(tweener);
        return tweener;
    }

    /// <summary>Starts over at the end, for ever.</summary>
    public Tweener Looping()
    {
        _loops = true;
        return this;
    }

    /// <summary>Runs after the last step, unless the tween was stopped.</summary>
    public Tweener Then(Action action)
    {
        _then += action;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        IsRunning &= _owner.Exists;
        if (!IsRunning)
        {
            return;
        }

        _elapsed += Time.Delta;
        if (_loops && _duration > 0)
        {
            _elapsed %= _duration;
        }

        var isLast = _elapsed >= _duration;
        _step(isLast ? 1 : _elapsed / _duration);
        if (isLast && IsRunning)
        {
            Stop();
            _then?.Invoke();
        }
    }
}
