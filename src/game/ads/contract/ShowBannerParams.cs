/*
 * Gives banner requests their own options type; ShowAdsParams does the work.
 */
namespace Kestrum.VQZ.Advertising;

public sealed class ShowBannerParams(Dictionary<string, object> content) : ShowAdsParams(content)
{
    public ShowBannerParams()
        : this([])
    {
    }
}
