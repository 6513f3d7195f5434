/*
 * Starts the attribution service with the app token and environment taken from constants;
 * Initialize only forwards to StartAdjust, so either call starts it.
 */
namespace Quorvel.Advertising;

public static class AdjustWrapper
{
    public static void Initialize() => StartAdjust();

    public static void StartAdjust() =>
        Outside.Attribution.Start(new AttributionConfig(AdjustIdConstants.AppToken, AdjustConstants.Environment)
        {
            AllowSuppressedLogging = true,
            SuppressLogging = true,
            PreinstallTracking = true,
        });
}
