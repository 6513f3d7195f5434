/*
 * Registers a builder under each path that the ad code looks up: the settings, the in-play
 * posters, the banner and both cards.
 */
using Quorvel.Advertising;

namespace Quorvel.Content;

/// <summary>What the ad layer and the local ad services look up among the resources.</summary>
public static class AdResources
{
    public static void Register()
    {
        Resources.Register(OndrakSettings.ResourcePath, PublisherObjects.Settings);
        Resources.Register(InPlayPosters.ResourcePath, () => new InPlayPosters([Poster("car"), Poster("boat"), Poster("plane")]));
        Resources.Register(LocalAdMediation.BannerPath, AdBanner.Build);
        Resources.Register(LocalAdMediation.RewardedPath, AdCards.Rewarded);
        Resources.Register(LocalAdMediation.InterstitialPath, AdCards.Interstitial);
    }

    /// <summary>
    /// The subject must already be in lower case, since it goes into the path as it is: "car" gives
    /// "ads/poster-car".
    /// </summary>
    private static Material Poster(string subject) =>
        new() { Name = subject, Shading = Shading.Unlit, Texture = Sprite.Named($"ads/poster-{subject}") };
}
