namespace Quorvel.Services;

/// <param name="InstanceName">The format: one of the constants here.</param>
/// <param name="Revenue">US dollars.</param>
public sealed record ImpressionReport(string? InstanceName, string? AdNetwork, string? AdUnit, double? Revenue)
{
    public const string RewardedVideo = "rewarded video";
    public const string Interstitial = "fullscreen";
    public const string Banner = "banner";
}
