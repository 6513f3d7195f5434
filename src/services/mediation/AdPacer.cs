namespace Quorvel.Services;

/// <summary>
/// The one place that says which ads wait for the pacing, and that notes when one of them opened. Only interstitials are
/// paced: a rewarded video is what the player asked for.
/// </summary>
internal sealed class AdPacer
{
    public AdPacing Pacing { get; set; } = AdPacing.None;

    public PlayClock Clock { get; } = new();

    /// <summary>The pacing allows no ad of this format yet.</summary>
    public bool Holds(string format) => IsPaced(format) && Clock.Seconds is var played
        && (played < Pacing.FirstAfterSeconds || played - Clock.LastInterstitial < Pacing.EverySeconds);

    /// <summary>An ad of this format is on the screen now.</summary>
    public void Opened(string format)
    {
        if (IsPaced(format))
        {
            Clock.MarkInterstitial();
        }
    }

    private static bool IsPaced(string format) => format == ImpressionReport.Interstitial;
}
