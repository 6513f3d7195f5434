namespace Quorvel.Services;

/// <summary>One format of ad that covers the screen: loaded, shown once, and loaded again.</summary>
public interface IFullScreenAd
{
    event Action? Ready;
    event Action<AdError>? LoadFailed;

    bool IsReady { get; }

    void Load();

    /// <summary>Whatever comes of this showing is told through the show returned, and through nothing else.</summary>
    IAdShow Show(string placement);
}
