/*
 * Gives interstitial requests their own options type, with lookups inherited from ShowAdsParams.
 */
namespace Kestrum.VQZ.Advertising;

public sealed class ShowInterParams(Dictionary<string, object> content) : ShowAdsParams(content)
{
    public ShowInterParams()
        : this([])
    {
    }
}
