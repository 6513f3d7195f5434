namespace Quorvel.Playtest;

public sealed partial class GameRun
{
    /// <summary>The ad service, which can be told to misbehave.</summary>
    public LocalAdMediation Mediation => (LocalAdMediation)Outside.Mediation;

    /// <summary>
    /// The game time over every run of the installation: the engine's own, apart from the clock by which the ad service
    /// paces its interstitials, so that it can tell whether that clock keeps time.
    /// </summary>
    public double GameSeconds => Installation.GameSecondsOfEndedRuns + Time.Elapsed;

    /// <summary>From now on, adds the <see cref="GameSeconds"/> at which each interstitial opens.</summary>
    public void NoteInterstitials(List<double> openings) => Mediation.ImpressionReported += report =>
    {
        if (report?.InstanceName == ImpressionReport.Interstitial)
        {
            openings.Add(GameSeconds);
        }
    };

    /// <summary>
    /// What breaks the pacing among the openings, noted as <see cref="NoteInterstitials"/> does from the start of a player's
    /// first run: the first before the play it waits for, and two closer than they may come.
    /// </summary>
    public List<string> PacingBroken(List<double> openings)
    {
        var pacing = Mediation.InterstitialPacing;
        var gaps = openings.Zip(openings.Skip(1), (earlier, later) => later - earlier);
        return
        [
            .. openings.Take(1).Where(first => first < pacing.FirstAfterSeconds).Select(first => FormattableString.Invariant(
                $"The first interstitial came after {first:F0} s of game time, not {pacing.FirstAfterSeconds:F0}.")),
            .. gaps.Where(gap => gap < pacing.EverySeconds).Select(gap => FormattableString.Invariant(
                $"Two interstitials came {gap:F0} s of game time apart, not {pacing.EverySeconds:F0}.")),
        ];
    }

    /// <summary>Watches the open ad to its end and leaves it.</summary>
    public void WatchVideo() => LeaveAd("AdClaim");

    /// <summary>Closes the open ad as soon as it allows, which for a rewarded video is before the reward.</summary>
    public void AbandonVideo() => LeaveAd("AdClose");

    /// <summary>Leaves the ad that a tap has brought, if one has come, as soon as it lets the player.</summary>
    public void LeaveAnyAd()
    {
        Frame();
        if (Mediation.OpenCard is not null)
        {
            AbandonVideo();
        }
    }

    private void LeaveAd(string button)
    {
        Tap(button, patience: 10);
        Until(() => Mediation.OpenCard is null, 1);
        Frame();
    }
}
