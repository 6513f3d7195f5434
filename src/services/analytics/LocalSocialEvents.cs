/*
 * Writes the app events of the social network to the shared EventLog under one service name.
 */
namespace Quorvel.Services;

public sealed class LocalSocialEvents(EventLog log) : ISocialEvents
{
    private const string Service = "social";

    public void Initialize() => log.Write(Service, "initialize");

    /// <summary>
    /// A null sum or null parameters are left out by EventLog, so a bare event carries an empty
    /// data object.
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object?>? parameters = null) =>
        log.Write(Service, name, new { ValueToSum = valueToSum, Parameters = parameters });
}
