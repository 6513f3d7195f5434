/*
 * Couples random input with a referee that checks the game after each frame, until a time limit
 * ends the run. Live hooks the checks to FramePassed and enters PlayForEver, an endless loop that
 * only an exception leaves. Reaching the limit throws OperationCanceledException, which Live turns
 * into a new Tally; a broken rule throws past it to the caller, so no tally comes back. The
 * choices are drawn from the one Random passed in, so adding or dropping a draw changes everything
 * a seed plays afterwards.
 */
using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>Plays one run of the game, by turns wildly and sensibly, and quits in the middle of whatever it is doing.</summary>
internal sealed class Monkey(GameRun game, Random random, bool faults, bool traces)
{
    /// <summary>
    /// Names of the buttons aimed at, whether a tap or a drag followed.
    /// </summary>
    private readonly HashSet<string> _buttons = [];
    private int _taps;

    /// <param name="machine">Says what the game runs on, for the trace.</param>
    public Tally Live(double seconds, Tally before, string machine)
    {
        if (Outside.Web is FlakyWeb web)
        {
            game.FramePassed += web.Tick;
            machine += $", time server {(web.Lie == TimeLie.HoursOff ? $"{web.Error} off" : web.Lie)}";
        }

        var referee = new Referee(game, before, faults);
        // Handlers run in the order they are added, so the referee judges the last frame before
        // the time limit can end the run.
        game.FramePassed += referee.Look;
        game.FramePassed += () =>
        {
            if (Time.RealElapsed >= seconds)
            {
                throw new OperationCanceledException();
            }
        };

        try
        {
            Trace($"start {before.Starts + 1} under {machine}");
            PlayForEver(new SensiblePlayer(game, referee, random));
        }
        catch (OperationCanceledException)
        {
            Trace("quit");
        }

        // Totals build on the earlier runs, while Progress and Dates are replaced by what stands
        // at the quit, for the next start's referee to compare with.
        return new()
        {
            Seconds = before.Seconds + Time.RealElapsed,
            Starts = before.Starts + 1,
            Races = before.Races + referee.Races,
            Taps = before.Taps + _taps,
            Buttons = [.. _buttons.Union(before.Buttons)],
            Progress = StoredProgress.Read(),
            Dates = referee.DatesAtQuit(),
        };
    }

    private void PlayForEver(SensiblePlayer player)
    {
        while (true)
        {
            for (var moves = random.Next(80); moves > 0; moves--)
            {
                MakeWildMove();
            }

            Trace("sensible play");
            // A wild move may have left the game without focus.
            game.Stage.SetFocus(true);
            switch (random.Next(5))
            {
                case 0:
                    player.ReachNextRace();
                    break;
                case 1:
                    player.PlayFor(random.NextSingle() * 20);
                    break;
                default:
                    // Most windows come between races, so that is where the next frenzy mostly begins.
                    player.PlayUntilNextScreen();
                    break;
            }
        }
    }

    private void MakeWildMove()
    {
        // Of twenty equal draws, eight tap a button, three double-tap and two tap anywhere. Draw
        // 16 strikes only with faults and otherwise joins the waits, making them four in twenty
        // instead of three.
        switch (random.Next(20))
        {
            case < 8:
                Tap(Aim());
                break;
            case < 11:
                DoubleTap();
                break;
            case < 13:
                Tap(random.Point());
                break;
            case 13:
                Trace("drag");
                game.Drag(Aim(), random.Point(), frames: random.Next(1, 20));
                break;
            case 14:
                Trace("focus change");
                game.Stage.SetFocus(!game.Stage.HasFocus);
                break;
            case 15:
                Trace("odd frame");
                game.Frame(random.Pick([0, 0.001f, 0.1f, 2, 600]));
                break;
            case 16 when faults:
                // The strike is an argument, so it happens even when tracing is off.
                Trace(Saboteur.Strike(game, random));
                break;
            default:
                game.Wait(random.NextSingle() * random.Pick([0.3f, 1, 4]));
                break;
        }
    }

    /// <summary>The second tap is on the same spot or another button, in the same frame or soon after.</summary>
    private void DoubleTap()
    {
        var first = Aim();
        var second = random.OneIn(2) ? first : Aim();
        // Counts the first tap, which goes straight to the input; Tap counts the second.
        _taps++;
        game.Stage.Input.PointerDown(first);
        game.Stage.Input.PointerUp(first);
        // With 0 drawn, no frame passes between the first release and the second press.
        for (var frames = random.Pick([0, 1, 2, 6]); frames > 0; frames--)
        {
            game.Frame();
        }

        Tap(second);
    }

    private void Tap(Vector2 point)
    {
        _taps++;
        Trace($"tap on {HitTest.At(point)?.Name ?? "nothing"}");
        game.Tap(point);
    }

    private Vector2 Aim()
    {
        if (GameRun.UsableButtons.ToList() is not { Count: > 0 } buttons)
        {
            // With no usable button the aim is any point, and no name is recorded.
            return random.Point();
        }

        var button = random.Pick(buttons);
        _buttons.Add(button.SceneObject.Name);
        Trace($"aim at {button.SceneObject.Name}");
        return GameRun.PointOf(button);
    }

    private void Trace(string move)
    {
        if (traces)
        {
            // The failure is built only for its message and is not thrown.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Time.RealElapsed,7:F2} {game.Failure(move).Message}"));
        }
    }
}
