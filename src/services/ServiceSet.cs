/*
 * Bundles the services as required, init-only properties, so an object initializer that leaves one
 * out does not compile. Local builds a set from the local implementations, which share one
 * EventLog and, where they need it, one LocalRemoteConfig.
 */
namespace Quorvel.Services;

/// <summary>One implementation of every outside service. Swap one with <c>set with { Web = ... }</c>.</summary>
public sealed record ServiceSet
{
    public required ServiceSettings Settings { get; init; }
    public required IAdMediation Mediation { get; init; }
    public required IInPlayBanners InPlayBanners { get; init; }
    public required IProductAnalytics ProductAnalytics { get; init; }
    public required IGeneralAnalytics GeneralAnalytics { get; init; }
    public required IAppMetrics AppMetrics { get; init; }
    public required ISocialEvents Social { get; init; }
    public required IAttribution Attribution { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IStoreReview Review { get; init; }
    public required IHaptics Haptics { get; init; }
    public required INotifications Notifications { get; init; }
    public required IWeb Web { get; init; }
    public required IBrowser Browser { get; init; }
    public required IVideoDecoder Video { get; init; }

    /// <summary>
    /// The services that need no account and send nothing anywhere. Without a motor, a browser or a notifier, nothing
    /// rumbles, opens or pops up.
    /// </summary>
    public static ServiceSet Local(
        string dataFolder,
        ServiceSettings settings,
        IRumbleMotor? motor = null,
        IBrowser? browser = null,
        INotifier? notifier = null)
    {
        // Shared by the services that log, so their events land in one file in the order in which
        // they were written.
        var log = new EventLog(dataFolder);
        // Made before the set because two members need this same instance:
        // LocalProductAnalytics.Initialize calls Fetch on it, and the game reads it as
        // RemoteConfig. With two instances, the one being read would not be the one fetched.
        var remoteConfig = new LocalRemoteConfig(dataFolder);
        // Revenue and pacing are copied out of the settings once, here. Replacing Settings later
        // through a with-expression carries the same mediation over, with its old figures.
        return new ServiceSet
        {
            Settings = settings,
            Mediation = new LocalAdMediation(log)
            {
                ImpressionRevenue = settings.ImpressionRevenue,
                InterstitialPacing = settings.InterstitialPacing,
            },
            InPlayBanners = new LocalInPlayBanners(log),
            ProductAnalytics = new LocalProductAnalytics(log, remoteConfig),
            GeneralAnalytics = new LocalGeneralAnalytics(log),
            AppMetrics = new LocalAppMetrics(log),
            Social = new LocalSocialEvents(log),
            Attribution = new LocalAttribution(log),
            RemoteConfig = remoteConfig,
            Review = new LocalStoreReview(log),
            Haptics = new RumbleHaptics(motor),
            Notifications = new LocalNotifications(dataFolder, notifier),
            Web = new HttpWeb(),
            Browser = browser ?? new NoBrowser(),
            Video = new FfmpegDecoder(),
        };
    }
}
