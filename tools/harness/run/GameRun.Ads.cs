namespace Quorvel.Playtest;

public sealed partial class GameRun
{
    /// <summary>The ad service, which can be told to misbehave.</summary>
    public LocalAdMediation Mediation => (LocalAdMediation)Outside.Mediation;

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
