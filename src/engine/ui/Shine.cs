namespace Quorvel.Engine;

/// <summary>Sweeps a band of light across the image on its object, again and again.</summary>
public sealed class Shine : Component
{
    private float _elapsed;

    public float SweepTime { get; set; } = 0.7f;
    public float Pause { get; set; } = 1.3f;
    public bool IsPlaying { get; set; }

    internal float? Position => IsPlaying && _elapsed < SweepTime ? _elapsed / SweepTime : null;

    public void Play() => (IsPlaying, _elapsed) = (true, 0);

    public void Stop() => IsPlaying = false;

    protected override void Update() => _elapsed = (_elapsed + Time.RealDelta) % (SweepTime + Pause);
}
