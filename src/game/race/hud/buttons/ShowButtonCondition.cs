namespace Quorvel.Race;

/// <summary>What decides whether the offer to freeze the bot is on the screen.</summary>
public struct ShowButtonCondition
{
    /// <summary>The bot has come far enough along its road.</summary>
    public bool completedLevelPercent;

    /// <summary>The bot has pulled well ahead, and has not been overtaken since.</summary>
    public bool distanceAroundAgents;

    public bool wasClicked;

    public readonly bool NeedShow => completedLevelPercent && distanceAroundAgents && !wasClicked;
}
