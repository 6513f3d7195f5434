using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Race;

/// <summary>The restart button of a race: it pauses, asks, and restarts the level for a rewarded video.</summary>
public sealed class RepeatButtonWindow : Window
{
    private const string Placement = "level_repeat";

    internal Button _button = null!;

    public override bool NeedShowBackground => false;

    private static bool VideoCanServe => GameSettings.RestartLevelIsReward ? Ads.HasReward() : Ads.HasInterstitialVideo();

    public static void TimeOn(Window window) => Time.Scale = 1;

    public static void TimeOff(Window window) => Time.Scale = 0;

    public static void OnClick()
    {
        Time.Scale = 0;
        var confirmation = G.Instance.Windows.RequireWindow<ConfirmationWindow>();
        confirmation.Show(Repeat);
        confirmation.OnHide -= TimeOn;
        confirmation.OnHide += TimeOn;
    }

    public static void Repeat()
    {
        VibrationHelper.Cancel();
        // An answer that comes after the race has ended, and the button with it, must not restart it.
        Ads.OfferRewardForFirstAnswer(
            Placement,
            G.Instance.Windows.GetWindow<RepeatButtonWindow>(),
            onReward: () => G.Instance.Game.CreateAndPlay(),
            onRefusal: () => G.Instance.Windows.GetWindow<ConfirmationWindow>()?.Hide());
    }

    protected override void OnCreated() => _button.Clicked += OnClick;

    protected override void OnShowed() => _button.Interactable = VideoCanServe;

    protected override void Update() => _button.Interactable = _button.Interactable || VideoCanServe;

}
