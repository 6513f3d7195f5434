namespace Quorvel.Services;

/// <summary>
/// Shows a tip card as a rewarded ad or an interstitial. Its settable properties make it misbehave as real services do.
/// </summary>
public sealed class LocalFullScreenAd : IFullScreenAd
{
    private static readonly AdError NoAds = new(508, "No ads to show.");
    private static readonly AdError CannotShow = new(509, "The ad could not be shown.");
    private static readonly AdError Capped = new(510, "The pacing allows no ad yet.");

    private readonly LocalAdMediation _mediation;
    private readonly string _cardPath;
    private readonly string _format;
    private AdCard? _loaded;
    private Routine? _loading;

    internal LocalFullScreenAd(LocalAdMediation mediation, string cardPath, string format) =>
        (_mediation, _cardPath, _format) = (mediation, cardPath, format);

    public event Action? Ready;
    public event Action<AdError>? LoadFailed;

    /// <summary>A paced ad is loaded as ever, but answers that it is not ready until the pacing allows one.</summary>
    public bool IsReady => _loaded is not null && Fault != AdFault.NoFill && !IsCapped;

    public AdFault Fault { get; set; }

    /// <summary>Real seconds by which each of the events that end an ad comes late.</summary>
    public float EventDelay { get; set; }

    /// <summary>Sends the events that end an ad a second time.</summary>
    public bool RepeatsEvents { get; set; }

    public bool ClosesBeforeReward { get; set; }

    private bool IsCapped => _mediation.Pacer.Holds(_format);

    public void Load()
    {
        if (_loaded is null && _loading is not { IsRunning: true })
        {
            _loading = DetachedRoutines.Start(LoadCard());
        }
    }

    public IAdShow Show(string placement)
    {
        var show = new LocalAdShow();
        if (IsCapped)
        {
            // The pacing answers before any ad is asked for, so a loaded one is kept for when it allows.
            DetachedRoutines.Start(SendEnding([() => show.RaiseFailed(Capped)]));
            return show;
        }

        DetachedRoutines.Start(ShowCard(IsReady ? _loaded : null, show));
        _loaded = null;
        return show;
    }

    private IEnumerator<Wait> LoadCard()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => Fault != AdFault.NoFill);
        _loading = null;
        _loaded = Fault == AdFault.FailToLoad ? null : Resources.Find<AdCard>(_cardPath);
        if (_loaded is null)
        {
            LoadFailed?.Invoke(NoAds);
        }
        else
        {
            Ready?.Invoke();
        }
    }

    private IEnumerator<Wait> ShowCard(AdCard? template, LocalAdShow show)
    {
        if (Fault == AdFault.Silent)
        {
            yield break;
        }

        if (template is null || Fault == AdFault.FailToShow || _mediation.OpenCard is not null)
        {
            yield return Wait.For(SendEnding([() => show.RaiseFailed(CannotShow)]));
            yield break;
        }

        // The card is up before the request returns, so that no second tap reaches the game under it.
        var card = _mediation.OpenCard = Scene.Instantiate(template);
        card.Clicked += () => Send(show.RaiseClicked);
        yield return Wait.Frame;
        _mediation.Pacer.Opened(_format);
        Send(() => show.RaiseOpened(_mediation.ImpressionRevenue));
        Send(() => _mediation.ReportImpression(_format));
        Send(show.RaiseSucceeded);

        yield return Wait.Until(() => card.IsFinished || card.IsClosed);
        var isRewarded = card.IsFinished && _format == ImpressionReport.RewardedVideo;
        Send(isRewarded ? show.RaiseVideoEnded : null);

        yield return Wait.Until(() => card.IsClosed);
        card.SceneObject.Destroy();
        _mediation.OpenCard = null;
        Action? reward = isRewarded ? show.RaiseRewardGranted : null;
        Action closed = show.RaiseClosed;
        yield return Wait.For(SendEnding(ClosesBeforeReward ? [closed, reward] : [reward, closed]));
    }

    private IEnumerator<Wait> SendEnding(Action?[] events)
    {
        foreach (var each in (RepeatsEvents ? [.. events, .. events] : events).OfType<Action>())
        {
            yield return Wait.RealSeconds(EventDelay);
            Send(each);
        }
    }

    // A listener that throws must not leave the card on the screen.
    private static void Send(Action? handlers) => EngineLog.Guard(handlers, static handlers => handlers?.Invoke());
}
