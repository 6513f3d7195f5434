/*
 * Gives ad failure handlers their signature; the ad unit id may be null.
 */
namespace Kestrum.VQZ.Advertising;

public delegate void AdsFailDelegate(string? adUnitId, AdsFailInfo failInfo);
