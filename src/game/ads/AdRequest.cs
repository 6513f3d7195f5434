using Quorvel.Core;

namespace Kestrum.VQZ.Advertising;

/// <summary>Where a request of the <see cref="Ads"/> facade stands. Only the facade moves it on.</summary>
public enum AdRequestState
{
    /// <summary>No answer has come.</summary>
    Waiting,

    /// <summary>The reward came, or the interstitial was shown. Nothing that follows undoes it.</summary>
    Paid,

    /// <summary>The ad failed, or was closed without its reward. An offer paid on a late reward may still be paid.</summary>
    Refused,

    /// <summary>A later request of its format, or the screen that asked moving on, took its place. No answer reaches it.</summary>
    Replaced,
}

/// <summary>One request of the <see cref="Ads"/> facade, with the callbacks that its answers go to.</summary>
public sealed class AdRequest
{
    private readonly Answers _answers;
    private readonly Action? _onReceived;
    private readonly Action? _onFailed;
    private readonly Action? _onHidden;

    internal AdRequest(Answers answers, Action? onReceived = null, Action? onFailed = null, Action? onHidden = null) =>
        (_answers, _onReceived, _onFailed, _onHidden) = (answers, onReceived, onFailed, onHidden);

    /// <summary>What its callers may count on from now on.</summary>
    public AdRequestState State { get; private set; }

    /// <summary>No ad event has reached it yet, so game time stands still for it.</summary>
    internal bool HoldsPause { get; private set; } = true;

    /// <summary>Which answers reach the callbacks.</summary>
    internal enum Answers
    {
        /// <summary>Each, repeated and late ones too.</summary>
        Every,

        /// <summary>The reward once, whenever it comes, and the first refusal before it.</summary>
        RewardOnce,

        /// <summary>The first answer only.</summary>
        FirstOnly,
    }

    internal enum Outcome
    {
        Reward,

        /// <summary>An interstitial is on the screen.</summary>
        Shown,
        Failure,
        Close,
    }

    /// <summary>An ad event for this request, the latest of its format.</summary>
    internal void Answer(Outcome outcome)
    {
        HoldsPause = false;
        var (next, then) = (outcome, State, _answers) switch
        {
            (_, AdRequestState.Replaced, _) => (State, null),
            (_, _, Answers.Every) => (IsPaying(outcome) || State == AdRequestState.Paid
                ? AdRequestState.Paid : AdRequestState.Refused, CallbackOf(outcome)),
            (Outcome.Reward, AdRequestState.Waiting or AdRequestState.Refused, Answers.RewardOnce) =>
                (AdRequestState.Paid, _onReceived),
            (_, AdRequestState.Waiting, _) => (IsPaying(outcome) ? AdRequestState.Paid : AdRequestState.Refused,
                CallbackOf(outcome)),
            _ => (State, null),
        };

        State = next;
        then?.Invoke();
    }

    /// <summary>No answer reaches it any more, unless it has been paid.</summary>
    internal void Withdraw()
    {
        if (State != AdRequestState.Paid)
        {
            State = AdRequestState.Replaced;
        }
    }

    /// <summary>Withdraws the request when the window that asked for it is hidden.</summary>
    internal void BelongTo(Window? owner)
    {
        if (owner is not null)
        {
            owner.OnHide += Leave;
        }

        void Leave(Window window)
        {
            window.OnHide -= Leave;
            Withdraw();
        }
    }

    private static bool IsPaying(Outcome outcome) => outcome is Outcome.Reward or Outcome.Shown;

    private Action? CallbackOf(Outcome outcome) => outcome switch
    {
        Outcome.Reward => _onReceived,
        Outcome.Shown => null,
        Outcome.Failure => _onFailed,
        _ => _onHidden,
    };
}
