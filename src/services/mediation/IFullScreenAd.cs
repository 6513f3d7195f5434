namespace Quorvel.Services;

/// <summary>One format of ad that covers the screen: loaded, shown once, and loaded again.</summary>
public interface IFullScreenAd
{
    event Action? Ready;
    event Action<AdError>? LoadFailed;
    event Action<AdError>? ShowFailed;

    /// <summary>Carries the ad's revenue in US dollars, when known.</summary>
    event Action<double?>? Opened;

    event Action? ShowSucceeded;
    event Action? Clicked;

    /// <summary>Rewarded ads only: the video played to its end.</summary>
    event Action? VideoEnded;

    /// <summary>Rewarded ads only. May come before or after <see cref="Closed"/>.</summary>
    event Action? RewardGranted;

    event Action? Closed;

    bool IsReady { get; }

    void Load();

    void Show(string placement);
}
