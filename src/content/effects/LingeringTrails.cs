namespace Quorvel.Content;

/// <summary>
/// Runs a look's trails while its signal plays, and a moment longer. The forms hide their moving effects outright whenever
/// they leave the road or the water, which a bobbing boat does several times a second; trails must not blink with that.
/// </summary>
internal sealed class LingeringTrails : Component
{
    /// <summary>Standing on the road counts as moving for the car, but should raise no dust.</summary>
    private const float SlowestSpeed = 2;

    private Rigidbody? _racer;
    private float _secondsLeft;

    /// <summary>A system without particles, for the form to switch.</summary>
    public ParticleSystem Signal { get; set; } = null!;

    public ParticleSystem[] Trails { get; set; } = [];

    public float Linger { get; set; } = 0.08f;

    protected override void OnStarted() => _racer = SceneObject.GetInParents<Rigidbody>();

    protected override void Update()
    {
        var isUnderWay = Signal.IsPlaying && _racer?.Velocity.Length() > SlowestSpeed;
        _secondsLeft = isUnderWay ? Linger : _secondsLeft - Time.Delta;
        foreach (var trail in Trails)
        {
            if (_secondsLeft <= 0)
            {
                trail.Stop();
            }
            else if (!trail.IsPlaying)
            {
                trail.Play();
            }
        }
    }

    protected override void OnDisabled() => _secondsLeft = 0;
}
