namespace Quorvel.Content;

/// <summary>What the ad layer and the local ad services look up among the resources.</summary>
public static class AdResources
{
    public static void Register()
    {
        Resources.Register(OndrakSettings.ResourcePath, PublisherObjects.Settings);
        Resources.Register(LocalAdMediation.RewardedPath, AdCards.Rewarded);
        Resources.Register(LocalAdMediation.InterstitialPath, AdCards.Interstitial);
    }
}
