namespace Quorvel.Services;

/// <summary>
/// One showing of a full-screen ad. Its events answer this showing alone; the ones that end it may come late, twice, or
/// after the next showing has begun.
/// </summary>
public interface IAdShow
{
    /// <summary>Nothing came on the screen.</summary>
    event Action<AdError>? Failed;

    /// <summary>Carries the ad's revenue in US dollars, when known.</summary>
    event Action<double?>? Opened;

    event Action? Succeeded;
    event Action? Clicked;

    /// <summary>Rewarded ads only: the video played to its end.</summary>
    event Action? VideoEnded;

    /// <summary>Rewarded ads only. May come before or after <see cref="Closed"/>.</summary>
    event Action? RewardGranted;

    event Action? Closed;
}
