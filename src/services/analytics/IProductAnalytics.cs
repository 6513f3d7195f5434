namespace Quorvel.Services;

/// <summary>Level progression, the flow of currency and design events.</summary>
public interface IProductAnalytics
{
    void SetBuild(string version);

    /// <summary>Starts the service and the fetch of <see cref="IRemoteConfig"/>. A second call does nothing.</summary>
    void Initialize();

    /// <summary>Lets the service collect impression revenue from the named mediation network by itself.</summary>
    void SubscribeToImpressions(string network);

    void Progression(ProgressionStatus status, string name);

    void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    void Design(string name);
}
