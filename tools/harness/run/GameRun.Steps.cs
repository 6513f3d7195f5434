using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Playtest;

public sealed partial class GameRun
{
    private const float PauseBetweenTaps = 0.25f;

    /// <summary>The buttons that lead on without a video, the most pressing first.</summary>
    public static readonly string[] WaysOn = ["AdClose", "DeclineItem", "Collect", "TryAgain", "Claim", "Chest", "Close"];

    public Session Session => G.Instance.Game.Session;

    public AgentMovement Player => Session.PlayerLevel.Agent;

    public AgentMovement? Rival => Session.AgentLevel?.Agent;

    /// <summary>The racers have been let go, and the race has no outcome yet.</summary>
    public bool IsRacing => Shows<LevelProgressBar>() && Player.Health.IsAlive;

    public static bool MenuIsUsable =>
        G.Instance.Game.Session is { AwaitsLaunch: true } && UsableButton("Play") is not null;

    /// <summary>Taps through whatever is on the screen, watching no video, until the main menu stands alone.</summary>
    public void ToMenu(float patience = 120)
    {
        var end = Time.RealElapsed + patience;
        for (var (taps, quiet) = (0, 0); quiet < 2; Wait(PauseBetweenTaps))
        {
            if (Time.RealElapsed > end)
            {
                throw Failure("Found no way to the main menu");
            }

            // Twice in a row, since a pop-up waits for the menu before it opens.
            quiet = MenuIsUsable ? quiet + 1 : 0;
            taps += TapWayOn(taps) ? 1 : 0;
        }
    }

    /// <summary>Taps the most pressing button that leads on without a video, if there is one.</summary>
    /// <param name="turn">Chooses among its namesakes: an open chest stays a button.</param>
    public bool TapWayOn(int turn)
    {
        var usable = UsableButtons.ToLookup(button => button.SceneObject.Name);
        if (WaysOn.FirstOrDefault(usable.Contains) is not { } name)
        {
            return false;
        }

        Tap(PointOf(usable[name].ElementAt(turn % usable[name].Count())));
        return true;
    }

    /// <summary>Sets the scene rather than playing it: skips ahead to a level number and shows its menu.</summary>
    public void JumpToLevel(int number)
    {
        // Hiding the win screen builds a level too, and two builds at once destroy each other's objects.
        if (G.Instance.Game.Session is not { LevelIsReady: true } || Shows<WinWindow>())
        {
            ToMenu();
        }

        while (Save.LevelNumber < number)
        {
            Save.IncLevel();
        }

        Save.Update();
        Session.resetEarns();
        G.Instance.Game.CreateLevel();
        ToMenu();
    }

    /// <summary>Presses play, and returns in the frame in which the racers are let go.</summary>
    public void StartRace()
    {
        Tap("Play");
        if (Shows<LandingForPlayWindow>())
        {
            Tap(FormButton(Player.CurrentConfig)!._button);
        }

        Until(() => IsRacing, 10);
    }

    /// <summary>The button of one of the player's forms, while the buttons are shown.</summary>
    public VehicleButton? FormButton(VehicleConf form) => Windows.GetWindow<VehicleButtonsView>()?.GetButtonFromState(form);

    /// <summary>Lets a driver of that reaction time race until the condition holds or the race is decided.</summary>
    public void Drive(Func<bool>? until = null, float reaction = Driver.Sharp)
    {
        var driver = new Driver(this, reaction);
        for (var end = Time.RealElapsed + 180; IsRacing && until?.Invoke() != true; driver.Frame())
        {
            if (Time.RealElapsed > end)
            {
                throw Failure("The race did not end");
            }
        }
    }

    /// <summary>Drums on the gauge if it opens, and waits for a result screen. True for the win screen.</summary>
    public bool FinishRace(float tapsPerSecond = 6)
    {
        while (Shows<Speedometer>())
        {
            Tap(new Vector2(0.5f, 0.3f));
            Wait(1 / tapsPerSecond);
        }

        Until(() => Shows<WinWindow>() || Shows<LoseWindow>(), 30);
        return Shows<WinWindow>();
    }
}
