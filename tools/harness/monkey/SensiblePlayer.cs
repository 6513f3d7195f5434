using Quorvel.Core;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>Takes over in any state, and works towards the next race without restarting the game or asking for a video.</summary>
internal sealed class SensiblePlayer(GameRun game, Referee referee, Random random)
{
    private const float Patience = 180;
    private const float PauseBetweenTaps = 0.25f;

    private static bool HasStarted => G.Instance.Game.Session is not null;

    private bool CanDrive => HasStarted && game.IsRacing && Time.Scale > 0 && game.Mediation.OpenCard is null;

    public void ReachNextRace()
    {
        var races = referee.Races;
        PlayUntil(() => referee.Races > races && CanDrive);
    }

    public void PlayFor(float seconds)
    {
        var end = Time.RealElapsed + seconds;
        PlayUntil(() => Time.RealElapsed >= end);
    }

    /// <summary>Plays on to a result screen, or from there to whatever follows it.</summary>
    public void PlayUntilNextScreen()
    {
        var wasAtResult = IsAtResult();
        PlayUntil(() => IsAtResult() != wasAtResult);
    }

    private bool IsAtResult() => game.Shows<WinWindow>() || game.Shows<LoseWindow>();

    private void PlayUntil(Func<bool> goal)
    {
        var end = Time.RealElapsed + Patience;
        while (!goal())
        {
            if (Time.RealElapsed > end)
            {
                var racer = CanDrive ? $" (at {new RacerWatch("", game.Session.PlayerLevel).Describe()})" : "";
                throw game.Failure($"A sensible player cannot reach the next race{racer}");
            }

            if (CanDrive)
            {
                Drive(until: () => goal() || Time.RealElapsed > end);
            }
            else
            {
                TapOn();
                game.Wait(PauseBetweenTaps);
            }
        }
    }

    private void TapOn()
    {
        if (game.TapWayOn(random.Next()))
        {
            return;
        }

        var name = game.Mediation.OpenCard is not null ? "AdClaim" : game.Shows<LandingForPlayWindow>() ? "Form" : "Play";

        // The open list of languages covers the settings' close button until one is chosen.
        if ((GameRun.UsableButton(name) ?? GameRun.UsableButton(Localisation.CurrentLanguage)) is { } button)
        {
            game.Tap(button);
        }
    }

    private void Drive(Func<bool> until)
    {
        var road = game.Session.PlayerLevel;
        var driver = new Driver(game);
        var watch = new RacerWatch("the player", road);
        bool GoesOn() => CanDrive && game.Session.PlayerLevel == road && !until();

        for (; GoesOn() && !watch.IsStuck; driver.Frame())
        {
            watch.Look();
        }

        // The wild moves leave racers where the driver's judgement fails; a person would try another form.
        if (GoesOn() && GameRun.UsableButtons.Where(button => button.SceneObject.Name == "Form").ToList() is [_, ..] forms)
        {
            game.Tap(random.Pick(forms));
            game.Wait(2);
        }
    }
}
