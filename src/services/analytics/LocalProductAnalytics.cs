/*
 * Turns product events into log lines and sets off the remote config fetch. SetBuild must come
 * before Initialize, because the build is written only in the initialize line.
 */
namespace Quorvel.Services;

public sealed class LocalProductAnalytics(EventLog log, LocalRemoteConfig remoteConfig) : IProductAnalytics
{
    private const string Service = "product";

    private string _build = "";
    private bool _isInitialized;

    public void SetBuild(string version) => _build = version;

    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        // Set before the fetch, so a call made while Fetch is still running also returns early.
        _isInitialized = true;
        log.Write(Service, "initialize", new { Build = _build });
        remoteConfig.Fetch();
    }

    public void SubscribeToImpressions(string network) => log.Write(Service, "subscribe", new { network });

    public void Progression(ProgressionStatus status, string name) =>
        log.Write(Service, "progression", new { status, name });

    public void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        log.Write(Service, "resource", new { flow, currency, amount, itemType, itemId });

    /// <summary>
    /// The name becomes the event itself, whereas Progression and Resource log a fixed event and
    /// put their values in the data.
    /// </summary>
    public void Design(string name) => log.Write(Service, name);
}
