namespace Quorvel.Services;

/// <summary>There is no store on the desktop: the request is logged and the player is not interrupted.</summary>
public sealed class LocalStoreReview(EventLog log) : IStoreReview
{
    private const string Service = "review";

    public Task<string?> RequestFlow()
    {
        log.Write(Service, "request");
        return Task.FromResult<string?>("local");
    }

    public Task LaunchFlow(string ticket)
    {
        log.Write(Service, "launch");
        return Task.CompletedTask;
    }
}
