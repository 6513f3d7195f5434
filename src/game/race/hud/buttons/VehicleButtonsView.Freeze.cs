
namespace Quorvel.Race;

// Once a race, while the bot is well ahead, a video may be watched to freeze it.
public sealed partial class VehicleButtonsView
{
    private const string FreezePlacement = "Freeze agent";

    internal Button freezeOpponentButton = null!;
    internal float minBotLevelProgressForFreeze;
    internal float minDistanceArounAgentsForFreezeOpponent;

    private ShowButtonCondition showFreezeOpponentCondition;

    public static void TimeOff() => Time.Scale = 0;

    public static void TimeOn() => Time.Scale = 1;

    protected override void Update()
    {
        // Updates run before routines, so this is the frame's first finish check: when both racers cross, the bot wins.
        if (Session.Current.AgentLevel is { HasAgent: true } road && road.CalculateCurrentProgress() is < 1 and var progress)
        {
            WatchBot(road.Agent, progress);
        }

        freezeOpponentButton.SceneObject.SetActive(showFreezeOpponentCondition.NeedShow && Ads.HasReward());
    }

    private void WatchBot(AgentMovement bot, float progress)
    {
        ref var condition = ref showFreezeOpponentCondition;
        condition.completedLevelPercent |= progress > minBotLevelProgressForFreeze;
        if (condition.completedLevelPercent)
        {
            var lead = Session.Current.PlayerLevel.Agent.Transform.Position.X - bot.Transform.Position.X;
            condition.distanceAroundAgents =
                lead > minDistanceArounAgentsForFreezeOpponent || (condition.distanceAroundAgents && lead >= 0);
        }
    }

    private void OnFreezeOpponentButtonClick()
    {
        showFreezeOpponentCondition.wasClicked = true;
        freezeOpponentButton.SceneObject.SetActive(false);
        TimeOff();
        Ads.OfferRewardForFirstAnswer(FreezePlacement, this, () => Session.Current.AgentLevel?.Agent.FreezeAgent(), TimeOn);
    }
}
