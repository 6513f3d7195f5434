/*
 * Takes a built race from its menu to the moment the racers run. Play needs the roads that
 * LoadLevel made. It sets up the racers, then waits for the start lights or for the player's first
 * choice of form, and only after that shows the race windows and calls ReleaseRacers. The lights
 * also carry the callback that brings a hidden bot into view.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Race;

public sealed partial class Session
{
    private const float CountdownTime = 2;
    private const float BossCountdownTime = 3;

    /// <summary>Starts the built race: the start lights or the landing hint, then both racers are let go.</summary>
    public IEnumerator<Wait> Play()
    {
        // Set before the first wait, so AwaitsLaunch turns false at once.
        GameIsOn = true;
        Windows.RequireWindow<MainWindow>().Hide();
        AudioManager.instance.Play("StartRace");
        PlayerLevel.Agent.Init(view: true);
        PlayerLevel.Agent.ReSetupBehaviours();
        AgentLevel?.Agent.Init(view: false);
        Windows.RequireWindow<CoinsCounterWindow>().Hide();

        // A bot is hidden only when the tutorial is over and there is a rival, which is exactly
        // when the lights run and can reveal it. A race without a rival gets the landing hint,
        // even after the tutorial.
        yield return Wait.For(Save.TutorialIsOver && AgentLevel is not null ? RunStartLights() : RunLandingHint());

        AudioManager.instance.Play(RaceMusic);
        ShowRaceWindows();
        ReleaseRacers();
    }

    /// <summary>Ends once the player has asked for a form.</summary>
    public IEnumerator<Wait> WaitForSetPlayerBehaviour()
    {
        var player = PlayerLevel.Agent;
        var changed = false;

        // Set, never flipped: two taps that fall in one frame must not cancel each other and leave the racers waiting.
        void Note(VehicleConf _) => changed = true;

        player.OnChangeBehaviour += Note;
        while (!changed)
        {
            yield return Wait.Frame;
        }

        // Later changes of form, during the race itself, no longer concern this wait.
        player.OnChangeBehaviour -= Note;
    }

    private static void ShowRaceWindows()
    {
        Windows.RequireWindow<LevelProgressBar>().Show();
        if (Save.TutorialIsOver)
        {
            Windows.RequireWindow<RepeatButtonWindow>().Show();
            Windows.RequireWindow<KeyCounterWindow>().Show();
        }
    }

    private IEnumerator<Wait> RunLandingHint()
    {
        var hint = Windows.RequireWindow<LandingForPlayWindow>();
        hint.Show();
        yield return Wait.For(WaitForSetPlayerBehaviour());
        hint.Hide();
    }

    private IEnumerator<Wait> RunStartLights()
    {
        var buttons = Windows.RequireWindow<VehicleButtonsView>();
        buttons.SetDefaultView();
        buttons.Hide();

        // The window receives RevealBot as its callback and decides when to call it.
        var lights = Windows.ShowWindow<TrafficLightWindow, Action>(RevealBot)!;
        if (IsBossRace)
        {
            lights.SetBossText();
        }

        yield return Wait.For(lights.WorkRoutine(IsBossRace ? BossCountdownTime : CountdownTime));
        lights.Hide();
        PlayerLevel.Agent.Init(view: true);
        buttons.SetCurrentActiveState(PlayerLevel.Agent.CurrentConfig);
    }

    private void RevealBot()
    {
        // A boss was never hidden and already has its name, so it is left alone.
        if (!IsBossRace && AgentLevel is { Agent: var bot })
        {
            bot.SceneObject.SetActive(true);
            bot.SceneObject.GetInChildren<NicknameGenerator>()?.Generate();
        }
    }

    private void ReleaseRacers()
    {
        PlayerLevel.Agent.Run();
        // Without a rival there is nobody to lead or trail, so no leader display is made.
        if (AgentLevel is null || _levelHolder is null)
        {
            return;
        }

        AgentLevel.Agent.Run();
        AgentLevel.Agent.Require<AgentSwitchStates>().LaunchBehaviour();

        // Placed on the holder, so TryClear destroys it together with the race.
        var crown = _levelHolder.SceneObject.Add<RaceLeaderPresenter>();
        crown.Init(PlayerLevel, AgentLevel);
        crown.Launch();
    }
}
