namespace Quorvel.Services;

/// <summary>A full-screen ad of the local service. It covers the game, which stands still under it, and runs in real time.</summary>
public sealed class AdCard : Component
{
    internal float _seconds;
    internal bool _canCloseEarly;

    private float _elapsed;

    public event Action? Clicked;

    /// <summary>The card was watched for its whole time.</summary>
    public bool IsFinished => _elapsed >= _seconds;

    /// <summary>The share of its time for which the card has been watched.</summary>
    public float Progress => Maths.InverseLerp(0, _seconds, _elapsed);

    public bool CanClose => IsFinished || _canCloseEarly;

    public bool IsClosed { get; private set; }

    public void Close() => IsClosed |= CanClose;

    public void Click() => Clicked?.Invoke();

    protected override void OnCreated() => SceneObject.Add<ScreenCover>();

    protected override void Update()
    {
        if (!IsClosed)
        {
            _elapsed += Time.RealDelta;
        }
    }
}
