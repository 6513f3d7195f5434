namespace Quorvel.Services;

public sealed class LocalAttribution(EventLog log) : IAttribution
{
    private const string Service = "attribution";

    // The app token is a key, so it stays out of the log.
    public void Start(AttributionConfig config) => log.Write(Service, "start", new { config.Environment });

    public void TrackEvent(string token) => log.Write(Service, token);
}
