namespace Quorvel.Engine;

/// <summary>Plays one clip at a time, in real time whatever the time scale. It never starts by itself.</summary>
public sealed class AudioSource : Component
{
    private readonly Voice _voice = new();

    // Counted on the frame clock, not asked of the mixer, so that the game runs alike with and without a sound device.
    [NotCopied]
    private float _secondsLeft;

    public AudioClip? Clip { get; set; }

    /// <inheritdoc cref="Voice.Volume"/>
    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = value;
    }

    /// <inheritdoc cref="Voice.Pitch"/>
    public float Pitch
    {
        get => _voice.Pitch;
        set => _voice.Pitch = value;
    }

    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>True at volume 0 too.</summary>
    public bool IsPlaying => _secondsLeft > 0;

    /// <summary>Plays from the start. Does nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (Clip is not null && IsActiveAndEnabled)
        {
            _secondsLeft = Clip.Length;
            Mixer.Output.Play(_voice, Clip);
        }
    }

    public void Stop()
    {
        _secondsLeft = 0;
        Mixer.Output.Stop(_voice);
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        _secondsLeft -= Time.RealDelta * Pitch;
        if (_secondsLeft <= 0 && Loop && Clip is not null)
        {
            _secondsLeft = Clip.Length + _secondsLeft % Clip.Length;
        }
    }

    protected override void OnDisabled() => Stop();
}
