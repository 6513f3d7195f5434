using System.Globalization;

namespace Quorvel.Services;

/// <summary>
/// The seconds a player has played, over every run. Only game time counts, so an ad on the screen, which holds game time
/// still, is no play. Times are kept to the fraction of a second, so that a pause measured on this clock is never cut
/// short by rounding.
/// </summary>
internal sealed class PlayClock
{
    private const string PlayedKey = "mediationPlaySeconds";
    private const string LastInterstitialKey = "mediationLastInterstitial";
    private const float SecondsBetweenStores = 1;

    /// <summary>When no interstitial has opened yet: long enough ago for any pacing.</summary>
    private const double LongAgo = -1e9;

    private double _earlierRuns;
    private double _runStart;
    private bool _isRunning;

    public double Seconds => _isRunning ? _earlierRuns + (Time.Elapsed - _runStart) : 0;

    /// <summary>When the last interstitial opened, on this clock; none yet is long ago.</summary>
    public double LastInterstitial { get; private set; } = LongAgo;

    /// <summary>
    /// Reads the stored times. The clock only moves forwards, so a played time below 0, and an interstitial later than
    /// the play so far, are damage: they are brought to the nearest time the clock can have shown, and stored so.
    /// </summary>
    public void Start()
    {
        if (_isRunning)
        {
            return;
        }

        _earlierRuns = Repaired(PlayedKey, 0, double.MaxValue);
        LastInterstitial = Repaired(LastInterstitialKey, LongAgo, _earlierRuns);
        (_runStart, _isRunning) = (Time.Elapsed, true);
        DetachedRoutines.Start(StoreNow());
    }

    /// <summary>Stores the play so far with the mark, so that the stored mark is never later than the stored play.</summary>
    public void MarkInterstitial()
    {
        LastInterstitial = Seconds;
        Store(LastInterstitialKey, LastInterstitial);
        Store(PlayedKey, LastInterstitial);
    }

    /// <summary>
    /// The stored time brought within the range, or the earliest when there is none; the repair is stored. Times are
    /// stored as the shortest text that reads back as the same number, in the invariant form; earlier builds stored whole
    /// seconds as an int, which still reads.
    /// </summary>
    private static double Repaired(string key, double earliest, double latest)
    {
        if (!StoredSettings.Has(key))
        {
            return earliest;
        }

        var stored = StoredSettings.GetString(key) is { Length: > 0 } text
            ? double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var read) ? read : double.NaN
            : StoredSettings.GetInt(key, int.MinValue);
        var seconds = double.IsFinite(stored) && stored > int.MinValue ? Math.Clamp(stored, earliest, latest) : earliest;
        if (seconds != stored)
        {
            EngineLog.Warning($"The stored \"{key}\" was damaged and has been repaired.");
        }

        Store(key, seconds);
        return seconds;
    }

    private static void Store(string key, double seconds, bool inPassing = false)
    {
        var text = seconds.ToString("R", CultureInfo.InvariantCulture);
        if (inPassing)
        {
            StoredSettings.SetStringInPassing(key, text);
        }
        else
        {
            StoredSettings.SetString(key, text);
        }
    }

    // The time moves on in passing: it reaches the disk with the next change, within a few seconds, and at exit, so that
    // a run that is killed loses seconds of play, never a whole run.
    private IEnumerator<Wait> StoreNow()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenStores);
            Store(PlayedKey, Seconds, inPassing: true);
        }
    }
}
