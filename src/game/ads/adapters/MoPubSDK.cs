namespace Kestrum.VQZ.Advertising;

/// <summary>The shell of an adapter whose SDK is not part of this build: it never becomes ready.</summary>
public sealed class MoPubSDK : AdsSDKBase
{
    internal const float REQUEST_DELAY = 3f;

    internal readonly List<EnumProductAdType> _queue = [];

    public override string PlatformName => "MoPub";

    private void RequestBanner() { }

    private void ScheduleRequest(EnumProductAdType requestType) { }

    private IEnumerator<Wait> RequestScheduler()
    {
        yield break;
    }
}
