/*
 * Polls the InternetChecker on its own object at every physics step and turns the connection state
 * into single ad requests. IsAdWasRequestedAfterDisconnect is the latch: it is set with the
 * request and blocks further ones while the connection lasts. Since the checker reports false
 * until a probe has succeeded, the first connection triggers a request too.
 */
namespace Quorvel.Advertising;

/// <summary>Asks the ad manager on its own object for fresh ads, once each time the connection comes back.</summary>
public sealed class DisconnectionAdRequester : Component
{
    internal bool isConnectAfterDisconnect;
    private InternetChecker? internetChecker;
    private IMediationAdManager? currentMediationAdManager;

    public bool IsAdWasRequestedAfterDisconnect { get; private set; }

    public bool IsInternetAvailable => internetChecker is { IsInternetAvilable: true };

    protected override void OnStarted()
    {
        internetChecker = Get<InternetChecker>();
        currentMediationAdManager = Get<IMediationAdManager>();
    }

    protected override void PhysicsUpdate()
    {
        isConnectAfterDisconnect = IsInternetAvailable;
        if (!isConnectAfterDisconnect)
        {
            // Being offline re-arms the latch, so the next connection asks again.
            IsAdWasRequestedAfterDisconnect = false;
        }
        else if (!IsAdWasRequestedAfterDisconnect && currentMediationAdManager is not null)
        {
            EngineLog.Info("Ads was requested after network connect");
            currentMediationAdManager.RequestAllAds();
            IsAdWasRequestedAfterDisconnect = true;
        }
    }
}
