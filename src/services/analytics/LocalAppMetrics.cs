/*
 * Writes events and profile numbers to the shared EventLog as they arrive, so no buffer is kept
 * that would need sending.
 */
namespace Quorvel.Services;

public sealed class LocalAppMetrics(EventLog log) : IAppMetrics
{
    private const string Service = "metrics";

    /// <summary>
    /// Null parameters leave the line without a data member, because EventLog skips nulls.
    /// </summary>
    public void ReportEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        log.Write(Service, name, parameters);

    public void ReportUserProfile(IReadOnlyDictionary<string, double> numbers) => log.Write(Service, "profile", numbers);

    public void SendBufferedEvents()
    {
        // Every event is written as it comes.
    }
}
