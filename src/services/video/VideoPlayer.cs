namespace Quorvel.Services;

/// <summary>Plays a local file into a texture, looping, silent and in real time. Disabling it ends the decoder.</summary>
public sealed class VideoPlayer : Component
{
    [NotCopied]
    private IVideoStream? _stream;

    private float _untilNextFrame;

    /// <summary>The first frame is in the texture, and playing has begun. A file that cannot be played raises nothing.</summary>
    public event Action? PrepareCompleted;

    public PixelTexture Target { get; set; } = null!;

    public string? Source { get; set; }

    public bool IsPrepared { get; private set; }

    public void Prepare()
    {
        Stop();
        if (Source is not null && IsActiveAndEnabled)
        {
            _stream = Outside.Video.Open(Source, Target.Width, Target.Height);
        }
    }

    public void Stop()
    {
        _stream?.Dispose();
        (_stream, _untilNextFrame, IsPrepared) = (null, 0, false);
    }

    protected override void Update()
    {
        _untilNextFrame -= Time.RealDelta;
        if (_stream is { HasEnded: true })
        {
            Stop();
        }
        else if (_stream is not null && _untilNextFrame <= 0 && _stream.TryReadFrame(Target.Pixels))
        {
            // A late frame is not made up for by more than one frame's time.
            _untilNextFrame = Math.Max(_untilNextFrame + 1 / _stream.FramesPerSecond, 0);
            ShowFrame();
        }
    }

    protected override void OnDisabled() => Stop();

    private void ShowFrame()
    {
        Target.MarkChanged();
        if (!IsPrepared)
        {
            IsPrepared = true;
            PrepareCompleted?.Invoke();
        }
    }
}
