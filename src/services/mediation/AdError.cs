/*
 * Tells why an ad failed, in IFullScreenAd.LoadFailed and IAdShow.Failed.
 */
namespace Quorvel.Services;

public sealed record AdError(int Code, string Description);
