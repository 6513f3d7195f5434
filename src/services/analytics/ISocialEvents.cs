namespace Quorvel.Services;

/// <summary>The app events of a social network.</summary>
public interface ISocialEvents
{
    void Initialize();

    void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object?>? parameters = null);
}
