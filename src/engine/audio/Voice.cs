namespace Quorvel.Engine;

/// <summary>One channel of a <see cref="MixBus"/>. Its settings may change while it plays.</summary>
public sealed class Voice
{
    private AudioClip? _awaited;
    private Playhead _current;
    private Playhead _fading;

    /// <summary>From 0 to 1. A change is spread over a few milliseconds, so that it does not click.</summary>
    public float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>The speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = value > 0 ? MathF.Min(value, 8) : 0; } = 1;

    public bool Loop { get; set; }

    internal bool IsFinished => _awaited is null && !_current.IsActive && !_fading.IsActive;

    internal void Begin(AudioClip clip)
    {
        Release();
        _awaited = clip;
    }

    internal void Release()
    {
        _awaited = null;
        if (_current.IsActive)
        {
            (_fading, _current) = (_current, default);
        }
    }

    internal void AddTo(Span<float> stereo)
    {
        if (_awaited?.Request() is { } samples)
        {
            // A loop begins in mid-wave and has to fade in. A one-shot keeps its attack.
            _current = new Playhead(samples, gain: Loop ? 0 : Volume);
            _awaited = null;
        }

        _current.AddTo(stereo, Volume, Pitch, Loop);
        _fading.AddTo(stereo, volume: 0, Pitch, Loop);
        if (_fading.Gain == 0)
        {
            _fading = default;
        }
    }
}
