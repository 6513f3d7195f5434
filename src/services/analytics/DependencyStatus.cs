/*
 * The answer of IGeneralAnalytics.CheckAndFixDependencies; the local service gives Available every
 * time.
 */
namespace Quorvel.Services;

public enum DependencyStatus
{
    Available,
    Unavailable,
}
