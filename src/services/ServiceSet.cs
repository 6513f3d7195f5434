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
}
