namespace Quorvel.Engine;

/// <summary>A state machine of poses, steered by boolean parameters.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _trueParameters = [];
    private AnimationState? _state;
    private float _elapsed;

    /// <summary>The first is where the machine starts.</summary>
    public AnimationState[] States { get; set; } = [];

    /// <summary>What the poses move, besides the animator's own object.</summary>
    public Transform[] Parts { get; set; } = [];

    /// <summary>Goes on at time scale 0, as a window that opens over a paused game must.</summary>
    public bool UsesRealTime { get; set; }

    public string CurrentState => State.Name;

    private AnimationState State => _state ?? States[0];

    public void Play(string state)
    {
        _state = Find(state);
        _elapsed = 0;
        _state.Pose?.Invoke(this, 0);
    }

    public bool GetBool(string parameter) => _trueParameters.Contains(parameter);

    public void SetBool(string parameter, bool value) =>
        _ = value ? _trueParameters.Add(parameter) : _trueParameters.Remove(parameter);

    protected override void Update()
    {
        foreach (var (parameter, value, target) in State.Transitions)
        {
            if (GetBool(parameter) == value)
            {
                Play(target);
                break;
            }
        }

        Advance(State);
    }

    private AnimationState Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        throw new ArgumentException($"{this} has no state {name}.");
    }

    private void Advance(AnimationState state)
    {
        _elapsed += UsesRealTime ? Time.RealDelta : Time.Delta;
        _elapsed = state.Loops ? _elapsed % state.Duration : MathF.Min(_elapsed, state.Duration);
        state.Pose?.Invoke(this, _elapsed / state.Duration);
        if (_elapsed >= state.Duration && state.Next is not null)
        {
            Play(state.Next);
        }
    }
}
