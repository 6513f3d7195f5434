namespace Quorvel.Services;

/// <summary>Named events with typed parameters.</summary>
public interface IGeneralAnalytics
{
    /// <summary>The service's default application object, once its dependencies are available.</summary>
    object DefaultApp { get; }

    /// <summary>May complete on any thread.</summary>
    Task<DependencyStatus> CheckAndFixDependencies();

    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}
