namespace Quorvel.Services;

/// <summary>A full-screen ad of the local service. It runs in real time, since the game is stopped under it.</summary>
public sealed class AdCard : Component
{
    internal float _seconds;
    internal bool _canCloseEarly;

    private float _elapsed;

    public event Action? Clicked;

    /// <summary>The card was watched for its whole time.</summary>
    public bool IsFinished => _elapsed >= _seconds;

    public bool IsClosed { get; private set; }

    public void Close() => IsClosed |= IsFinished || _canCloseEarly;

    public void Click() => Clicked?.Invoke();

    protected override void Update()
    {
        if (!IsClosed)
        {
            _elapsed += Time.RealDelta;
        }
    }
}
