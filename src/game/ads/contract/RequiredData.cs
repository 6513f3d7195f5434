/*
 * Groups the four required adapter values, each nullable, and compares them by value.
 */
namespace Kestrum.VQZ.Advertising;

public readonly record struct RequiredData(
    string? MediationKey, string? BannerUnit, string? RewardUnit, string? InterstitialUnit);
