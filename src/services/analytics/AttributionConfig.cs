/*
 * Carries the token, environment and logging switches to IAttribution.Start; a switch left unset
 * is false.
 */
namespace Quorvel.Services;

public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment)
{
    public bool AllowSuppressedLogging { get; init; }
    public bool SuppressLogging { get; init; }
    public bool PreinstallTracking { get; init; }
}
