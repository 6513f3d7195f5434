/*
 * Lets DisconnectionAdRequester request all ads without knowing the manager behind it.
 */
namespace Quorvel.Advertising;

public interface IMediationAdManager
{
    void RequestAllAds();
}
