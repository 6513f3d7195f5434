namespace Quorvel.Services;

/// <summary>
/// The seconds a player has played, over every run. Only game time counts, so an ad on the screen, which holds game time
/// still, is no play.
/// </summary>
internal sealed class PlayClock
{
    private const string PlayedKey = "mediationPlaySeconds";
    private const string LastInterstitialKey = "mediationLastInterstitial";
    private const float SecondsBetweenStores = 1;

    private int _earlierRuns;
    private double _runStart;
    private bool _isRunning;

    public double Seconds => _isRunning ? _earlierRuns + (Time.Elapsed - _runStart) : 0;

    /// <summary>When the last interstitial opened, on this clock; none yet is long ago.</summary>
    public double LastInterstitial => StoredSettings.GetInt(LastInterstitialKey, int.MinValue / 2);

    public void Start()
    {
        if (!_isRunning)
        {
            (_earlierRuns, _runStart, _isRunning) = (StoredSettings.GetInt(PlayedKey), Time.Elapsed, true);
            DetachedRoutines.Start(StoreNow());
        }
    }

    public void MarkInterstitial() => StoredSettings.SetInt(LastInterstitialKey, (int)Seconds);

    // A run that ends between two stores loses less than a second of play, never a whole run.
    private IEnumerator<Wait> StoreNow()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenStores);
            StoredSettings.SetInt(PlayedKey, (int)Seconds);
        }
    }
}
