/*
 * Carries the course of one ad showing from LocalFullScreenAd, which calls the Raise methods, to
 * the listeners of the events; a raise with no listener does nothing and is not kept for one that
 * subscribes later.
 */
namespace Quorvel.Services;

/// <summary>A showing of a local card, whose events the card's routine raises.</summary>
internal sealed class LocalAdShow : IAdShow
{
    public event Action<AdError>? Failed;
    public event Action<double?>? Opened;
    public event Action? Succeeded;
    public event Action? Clicked;
    public event Action? VideoEnded;
    public event Action? RewardGranted;
    public event Action? Closed;

    public void RaiseFailed(AdError error) => Failed?.Invoke(error);

    public void RaiseOpened(double revenue) => Opened?.Invoke(revenue);

    public void RaiseSucceeded() => Succeeded?.Invoke();

    public void RaiseClicked() => Clicked?.Invoke();

    public void RaiseVideoEnded() => VideoEnded?.Invoke();

    public void RaiseRewardGranted() => RewardGranted?.Invoke();

    public void RaiseClosed() => Closed?.Invoke();
}
