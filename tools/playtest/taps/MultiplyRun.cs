using System.Diagnostics;
using Quorvel.Metagame;

namespace Quorvel.Playtest;

/// <summary>
/// Wins races and presses Multiply on the win screen of the real window through the X server, at moments spread over the
/// countdown, and notes the factor that the last drawn frame showed beside the factor that the video paid.
/// </summary>
internal sealed class MultiplyRun(GameRun game, int fps, int seed) : IDisposable
{
    /// <summary>x5 shows for 1.33 s, x4 and x3 for a second each, then x2 stays.</summary>
    private const double LongestWait = 4.2;

    private readonly Random _dice = new(seed);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly RealWindow _window = new(game, fps);

    public List<MultiplyRecord> Play(int presses, Action<string> report)
    {
        // The win screen's own interstitial would cover the countdown.
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        using var clicker = new Clicker(_clock);
        List<MultiplyRecord> records = [];
        while (records.Count < presses)
        {
            game.ToMenu();
            // A race that earned nothing shows no factor in what is paid.
            if (!game.Race().Won || game.Session.EarnedCoins == 0)
            {
                continue;
            }

            var record = Press(clicker, game.Until<WinWindow>());
            records.AddRange(record.IsCovered ? [] : [record]);
            report(record.ToString());
        }

        game.ToMenu();
        return records;
    }

    public void Dispose() => _window.Dispose();

    private MultiplyRecord Press(Clicker clicker, WinWindow win)
    {
        game.Until(() => win.rewardButton.Interactable && GameRun.CanTap(win.rewardButton), 10);
        game.Wait((float)(_dice.NextDouble() * LongestWait));
        var earned = game.Session.EarnedCoins;
        var order = new ClickOrder { Pixel = _window.PixelOf(GameRun.PointOf(win.rewardButton)) };
        var point = _window.PointOf(order.Pixel);
        clicker.Click(order);

        // What the picture showed is what the frame before the press left on the screen; the completed item's offer may
        // have come up over it meanwhile.
        var (shown, fill, onButton, frames) = (win._rewardText.Value, win._rewardTimeFiller.FillAmount, false, 0);
        for (var end = _clock.Elapsed.TotalSeconds + 2; Input.PointerPresses == 0 || frames == 0; frames++)
        {
            (shown, fill) = (win._rewardText.Value, win._rewardTimeFiller.FillAmount);
            onButton = HitTest.At(point)?.Transform.IsUnder(win.rewardButton.Transform) == true;
            game.Frame();
            if (_clock.Elapsed.TotalSeconds > end)
            {
                throw game.Failure("The press on Multiply never reached the game");
            }
        }

        if (!onButton)
        {
            return new(game.Save.LevelNumber, fps, earned, "covered", fill, earned, order.DoneAt - order.SentAt);
        }

        game.WatchVideo();
        for (var end = Time.RealElapsed + 5; game.Session.EarnedCoins == earned && Time.RealElapsed < end;)
        {
            game.Frame();
        }

        return new(game.Save.LevelNumber, fps, earned, shown, fill, game.Session.EarnedCoins, order.DoneAt - order.SentAt);
    }
}

/// <summary>One press of Multiply: what the screen showed as it was pressed, and what was paid.</summary>
/// <param name="Fill">How far the bar of the factor shown had filled, 1 being the moment it drops to the next.</param>
internal sealed record MultiplyRecord(int Level, int Fps, int Earned, string Shown, float Fill, int Paid, double ClickSeconds)
{
    public int PaidFactor => Earned == 0 ? 0 : Paid / Earned;

    /// <summary>Something else lay over Multiply when the press came, so that it did not count.</summary>
    public bool IsCovered => Shown == "covered";

    public bool IsFault => !IsCovered && (Shown != $"x{PaidFactor}" || Paid != Earned * PaidFactor);

    public override string ToString() => FormattableString.Invariant(
        $"{Fps} fps, level {Level}: ")
        + (IsCovered ? "the press met another window over Multiply" : FormattableString.Invariant(
            $"{Shown} shown at {Fill:P0} of its bar; {Earned} coins became {Paid} (x{PaidFactor}){(IsFault ? ": FAULT" : "")}"));
}
