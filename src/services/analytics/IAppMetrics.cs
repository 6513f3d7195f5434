namespace Quorvel.Services;

/// <summary>Events, and numbers that describe the player.</summary>
public interface IAppMetrics
{
    void ReportEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);

    void ReportUserProfile(IReadOnlyDictionary<string, double> numbers);

    void SendBufferedEvents();
}
