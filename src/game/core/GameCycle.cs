using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Core;

/// <summary>The level cycle: loads and launches races, and takes their outcome.</summary>
public sealed class GameCycle : Component
{
    private const int CurrentLevel = -1;
    private const float LoseWindowDelay = 0.75f;
    private const int LevelsPerAchievement = 5;

    public event Action? OnStart;

    /// <summary>Raised before the level advances, so listeners see the number of the level just won.</summary>
    public event Action? OnVictory;

    public event Action? OnLose;

    public event Action? OnSkip;

    /// <summary>Made by <see cref="Init"/>.</summary>
    public Session Session { get; private set; } = null!;

    private static Save Save => G.Instance.Save;

    private static WindowsController Windows => G.Instance.Windows;

    public void Init()
    {
        Session = CreateSession();
        Session.Init(Victory, Lose);

        // The win window is only ever hidden, so this one subscription lasts for the whole run.
        Windows.RequireWindow<WinWindow>().OnHide += _ => CreateLevel();
    }

    public Session CreateSession() => Scene.Create("Session", Transform).Add<Session>();

    /// <summary>Starts building the current level, and returns at once.</summary>
    public void CreateLevel() => StartRoutine(Session.LoadLevel(CurrentLevel));

    /// <summary>Starts building a level that is launched as soon as it stands, and returns at once.</summary>
    /// <param name="level">A level id, or -1 for the current level.</param>
    public void CreateAndPlay(int level = CurrentLevel) => StartRoutine(ForcePlay(level));

    public IEnumerator<Wait> ForcePlay(int level = CurrentLevel)
    {
        yield return Wait.For(Session.LoadLevel(level));
        LaunchLevel();
    }

    public void LaunchLevel()
    {
        OnStart?.Invoke();
        StartRoutine(Session.Play());
        if (Save.TutorialIsOver && Save.LevelNumber % LevelsPerAchievement == 0)
        {
            Outside.GeneralAnalytics.LogEvent($"level_achivement_{Save.LevelNumber}");
        }
    }

    public void Victory()
    {
        OnVictory?.Invoke();
        StopPlayer()?.HideView();
        StopBot();
        Save.IncLevel();
        Save.Update();
    }

    public void Lose()
    {
        OnLose?.Invoke();
        StopPlayer();
        StopBot();
        Windows.HideVisibleStack();
        StartRoutine(ShowLoseWindowAfterTime());
    }

    public IEnumerator<Wait> ShowLoseWindowAfterTime()
    {
        yield return Wait.Seconds(LoseWindowDelay);
        Windows.RequireWindow<LoseWindow>().Show();
        Windows.RequireWindow<CoinsCounterWindow>().Show();
        AudioManager.instance.Stop("InGameBgr" + G.Instance.Configs.Locations.GetCurrentLocation().clipName);
        AudioManager.instance.Play("GameOver");
    }

    /// <summary>Only announces the skip: the lose window advances the level itself.</summary>
    public void Skip() => OnSkip?.Invoke();

    private AgentMovement? StopPlayer()
    {
        if (Session.PlayerLevel is not { Exists: true, Agent: { Exists: true } player })
        {
            EngineLog.Error("Player level or object not found.");
            return null;
        }

        player.Stop();
        return player;
    }

    private void StopBot()
    {
        if (Session.AgentLevel is { Exists: true, Agent: { } bot })
        {
            bot.Stop();
        }
    }
}
