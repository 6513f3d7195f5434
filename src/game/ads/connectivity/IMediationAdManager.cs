namespace Quorvel;

public interface IMediationAdManager
{
    void RequestAllAds();
}
