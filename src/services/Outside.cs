/*
 * Keeps one ServiceSet in a static field and passes its members on through read-only shortcuts, so
 * game code reaches a service without being given one. Each shortcut goes through the Services
 * getter on every access, so assigning another set redirects later calls at once, while a caller
 * that kept a service goes on using the old one.
 */
namespace Quorvel.Services;

/// <summary>
/// The game's one door to the outside world. The program hands in a <see cref="ServiceSet"/> before the first scene.
/// </summary>
public static class Outside
{
    private static ServiceSet? _services;

    public static ServiceSet Services
    {
        // Throwing here makes a read that comes before the hand-over fail with a clear message,
        // not as a null somewhere later.
        get => _services ?? throw new InvalidOperationException("No outside services were handed in at start-up.");
        set => _services = value;
    }

    public static ServiceSettings Settings => Services.Settings;
    public static IAdMediation Mediation => Services.Mediation;
    public static IInPlayBanners InPlayBanners => Services.InPlayBanners;
    public static IProductAnalytics ProductAnalytics => Services.ProductAnalytics;
    public static IGeneralAnalytics GeneralAnalytics => Services.GeneralAnalytics;
    public static IAppMetrics AppMetrics => Services.AppMetrics;
    public static ISocialEvents Social => Services.Social;
    public static IAttribution Attribution => Services.Attribution;
    public static IRemoteConfig RemoteConfig => Services.RemoteConfig;
    public static IStoreReview Review => Services.Review;
    public static IHaptics Haptics => Services.Haptics;
    public static INotifications Notifications => Services.Notifications;
    public static IWeb Web => Services.Web;
    public static IBrowser Browser => Services.Browser;
    public static IVideoDecoder Video => Services.Video;
}
