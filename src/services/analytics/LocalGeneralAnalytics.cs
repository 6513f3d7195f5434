/*
 * Logs named events, and answers the dependency check with a task that is already completed, so
 * awaiting it does not wait.
 */
namespace Quorvel.Services;

public sealed class LocalGeneralAnalytics(EventLog log) : IGeneralAnalytics
{
    /// <summary>
    /// No separate application object exists here, so the service itself serves as the non-null
    /// one.
    /// </summary>
    public object DefaultApp => this;

    public Task<DependencyStatus> CheckAndFixDependencies() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        log.Write("general", name, parameters);
}
