/*
 * Starts the analytics providers in list order, then publishes the genre from the settings.
 * GameGenre reads Hypercasual, the zero value, until Initialize has run.
 */
namespace Quorvel.Advertising;

public static class AnalyticsManager
{
    private static readonly List<IAnalyticsProvider> _analyticsProviders =
        [new AdjustAnalyticsProvider(), new GameAnalyticsProvider(), new FacebookAnalyticsProvider()];

    public static GameGenre GameGenre { get; private set; }

    public static void Initialize(OndrakSettings settings)
    {
        _analyticsProviders.ForEach(provider => provider.Initialize());
        GameGenre = settings.gameGenre;
    }
}
