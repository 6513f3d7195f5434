using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Race;

public sealed partial class Level
{
    private const float DelayAfterDeath = 1;

    /// <summary>Shared by both roads: a race has one outcome, the first of an arrival and the player's death.</summary>
    private static bool _levelIsFinish;

    /// <summary>A race that is being replaced by a restart has no outcome any more.</summary>
    private static bool RaceIsOpen => !_levelIsFinish && Session.Current.GameIsOn;

    /// <summary>The racer's progress, 0 at the spawn point and 1 at the finish. Asking is what detects an arrival.</summary>
    public float CalculateCurrentProgress()
    {
        if (!HasAgent || _finish is null)
        {
            return 0;
        }

        var startX = StartPosition.X;
        var progress = (Agent.Transform.Position.X - startX) / (_finish.Position.X - startX);
        TryFinishLevel(progress);
        return progress;
    }

    public void TryFinishLevel(float progress)
    {
        if (progress < 1 || !RaceIsOpen)
        {
            return;
        }

        _levelIsFinish = true;
        AudioManager.instance.Stop(Session.RaceMusic);
        if (Agent.IsBot)
        {
            BotWin();
        }
        else
        {
            PlayerWin();
        }
    }

    public void PlayerWin()
    {
        if (Session.Current.AgentLevel is { HasAgent: true, Agent: var bot })
        {
            bot.Get<AgentSwitchStates>()?.Stop();
            ShowEmojis(winner: Session.Current.PlayerLevel.Agent, loser: bot);
        }

        LaunchMultiplierLine();
    }

    public void BotWin()
    {
        if (Session.Current.AgentLevel is { HasAgent: true, Agent: var bot })
        {
            ShowEmojis(winner: bot, loser: Session.Current.PlayerLevel.Agent);
        }

        _lose?.Invoke();
    }

    public void LaunchMultiplierLine()
    {
        G.Instance.Windows.HideVisibleStack();
        Agent.SetMultiplierLineState();

        if (Line is null)
        {
            Finish(0);
        }
        else if (!Line.HavePlayer)
        {
            Line.Init(Agent);
            Line.Launch(Finish);
            CameraManager.Instance.SetWinCameraActive();
        }
    }

    /// <summary>Ends the race won.</summary>
    public void Finish(int finishLineCoins)
    {
        AudioManager.instance.Play("Win");
        Session.Current.AddEarnedCoins(finishLineCoins);
        G.Instance.Windows.RequireWindow<CoinsCounterWindow>().Show();

        var window = G.Instance.Windows.RequireWindow<WinWindow>();
        window.SetEarnedCoinsText(Session.Current.EarnedCoins);
        window.Show();
        _victory?.Invoke();
    }

    /// <summary>The player's death loses a race against a bot, and merely ends one without.</summary>
    public void OnAgentDieHangler()
    {
        if (Agent.IsBot || !RaceIsOpen)
        {
            return;
        }

        _levelIsFinish = true;
        StartRoutine(Session.Current.AgentLevel is null ? FinishAfterDelay(DelayAfterDeath) : LoseAfterDelay(DelayAfterDeath));
    }

    public IEnumerator<Wait> FinishAfterDelay(float delay) => UnlessRestarted(delay, () => Finish(0));

    public IEnumerator<Wait> LoseAfterDelay(float delay) => UnlessRestarted(delay, _lose);

    private static IEnumerator<Wait> UnlessRestarted(float delay, Action? outcome)
    {
        yield return Wait.Seconds(delay);
        if (Session.Current.GameIsOn)
        {
            outcome?.Invoke();
        }
    }

    private static void ShowEmojis(AgentMovement winner, AgentMovement loser)
    {
        loser.EmojiViewer?.ShowRandomSadEmoji();
        winner.EmojiViewer?.ShowRandomFunnyEmoji();
    }
}
