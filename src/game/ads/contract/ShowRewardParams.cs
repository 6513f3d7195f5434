/*
 * Gives rewarded requests their own options type, with storage inherited from ShowAdsParams.
 */
namespace Kestrum.VQZ.Advertising;

public sealed class ShowRewardParams(Dictionary<string, object> content) : ShowAdsParams(content)
{
    public ShowRewardParams()
        : this([])
    {
    }
}
