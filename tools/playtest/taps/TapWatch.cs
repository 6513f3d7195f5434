using System.Diagnostics;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>
/// Stands round every frame of a race and matches the presses that reach the game with the clicks that were sent, in
/// order, so that each click gets its frame, what the press hit, and the racer as it was before and after.
/// </summary>
internal sealed class TapWatch(GameRun game, Stopwatch clock, int fps)
{
    /// <summary>A click that has reached no frame this long after xdotool returned is lost.</summary>
    private const double Patience = 1;

    /// <summary>How soon the racers must be let go after the form chosen at the start has been taken.</summary>
    private const double StartPatience = 1;

    private const float Spike = 0.1f;
    private const double SwitchEcho = 0.35;
    private const double CoinEcho = 0.5;

    private readonly Queue<TapOrder> _sent = [];
    private readonly List<(int Index, double Due)> _starts = [];
    private readonly List<VehicleConf> _raised = [];
    private readonly List<VehicleConf> _changes = [];
    private double _lastSwitch = double.NegativeInfinity;
    private double _lastCoin = double.NegativeInfinity;
    private int _coins;
    private int _frame;

    public List<TapRecord> Records { get; } = [];

    /// <summary>Whether the window has been resized before these clicks.</summary>
    public bool IsResized { get; set; }

    /// <summary>Clicks are on their way, or a click that chose the first form has yet to start the race.</summary>
    public bool IsWaiting => _sent.Count > 0 || _starts.Count > 0;

    /// <summary>Also before the race, while the hint waits for the first touch.</summary>
    private static bool HasRacer => G.Instance.Game.Session is { PlayerLevel: { HasAgent: true } road } && road.Agent.Exists;

    public void Sent(TapOrder order) => _sent.Enqueue(order);

    /// <summary>Runs one frame of the given length within the watch.</summary>
    public void Frame(float? seconds = null)
    {
        _frame++;
        var before = HasRacer ? RacerState.Of(game) : null;
        var hits = _sent.Select(order => HitTest.At(order.Point)).ToList();
        Listen();
        var start = clock.Elapsed.TotalSeconds;
        game.Frame(seconds);
        var length = (float)(clock.Elapsed.TotalSeconds - start);
        NoteCoins();

        // The frame waits for its turn before it takes the events, so a click sent meanwhile may be among them.
        var sent = _sent.TakeWhile(order => !double.IsNaN(order.SentAt)).ToList();
        var presses = Math.Min(Input.PointerPresses, sent.Count);
        if (presses > 0)
        {
            var after = before is null ? null : RacerState.Of(game);
            for (var i = 0; i < presses; i++)
            {
                _sent.Dequeue();
                Records.Add(Judge(sent[i], i, i == presses - 1, before, after, hits[i], (start, length)));
                if (before is { Started: false } && Records[^1].Verdict is "switched" or "kept")
                {
                    _starts.Add((Records.Count - 1, Time.RealElapsed + StartPatience));
                }
            }
        }

        CheckStarts();

        while (_sent.TryPeek(out var late) && clock.Elapsed.TotalSeconds - late.DoneAt > Patience)
        {
            Records.Add(Record(_sent.Dequeue(), "lost", null, null, null, null, null));
        }
    }

    /// <summary>A form chosen before the race starts it; a click that chose one and left the racers waiting did nothing.</summary>
    private void CheckStarts()
    {
        var started = game.IsRacing;
        foreach (var (index, due) in _starts.Where(start => started || Time.RealElapsed > start.Due))
        {
            Records[index] = started ? Records[index] : Records[index] with { Verdict = "no start" };
        }

        _starts.RemoveAll(start => started || Time.RealElapsed > start.Due);
    }

    private void Listen()
    {
        _raised.Clear();
        _changes.Clear();
        if (game.Windows.GetWindow<VehicleButtonsView>() is { } view)
        {
            // The view drops its listeners at every showing: join again each frame.
            view.OnButtonClick -= Raised;
            view.OnButtonClick += Raised;
        }

        if (G.Instance.Game.Session is { PlayerLevel: { HasAgent: true } road })
        {
            road.Agent.OnChangeBehaviour -= Changed;
            road.Agent.OnChangeBehaviour += Changed;
        }
    }

    private void Raised(VehicleConf form, bool playSound) => _raised.Add(form);

    private void Changed(VehicleConf form) => _changes.Add(form);

    private void NoteCoins()
    {
        if (G.Instance.Game.Session is { } session && session.EarnedCoins != _coins)
        {
            (_coins, _lastCoin) = (session.EarnedCoins, Time.RealElapsed);
        }
    }

    /// <param name="index">Which of the frame's presses this is: several may come in one frame.</param>
    /// <param name="isLast">The state after the frame shows what the last press of the frame did.</param>
    private TapRecord Judge(
        TapOrder order,
        int index,
        bool isLast,
        RacerState? before,
        RacerState? after,
        SceneObject? hit,
        (double Start, float Length) frame)
    {
        var target = RacerState.NameOf(order.Form);
        var onButton = hit is not null && game.FormButton(order.Form) is { } button && hit.Transform.IsUnder(button.Transform);
        var taken = _changes.Count > index && _changes[index] == order.Form;
        var formBefore = index == 0 ? before?.Form : RacerState.NameOf(_changes.ElementAtOrDefault(index - 1) ?? order.Form);
        var verdict = (before, after) switch
        {
            (null, _) or (_, null) or ({ ButtonsShown: false } or { Alive: false }, _) => "race over",
            _ when !onButton => "missed",
            ({ Frozen: true }, _) when !taken => after.ShowsIce ? "frozen" : "frozen unseen",
            _ when !taken => "ignored",
            _ when isLast && (after.Form != target || after.Marked != target) => "unmarked",
            _ => formBefore == target ? "kept" : "switched",
        };

        if (verdict == "switched")
        {
            _lastSwitch = Time.RealElapsed;
        }

        return Record(order, verdict, SituationsOf(order, before, frame.Length), before, after, hit, frame);
    }

    private string[] SituationsOf(TapOrder order, RacerState? before, float frameLength)
    {
        List<string> tags = [$"{fps} fps"];
        if (before is not null)
        {
            tags.AddRange(Tagged(
                ("at a wall", before is { Started: true, Speed: < 2, Frozen: false } && before.Form != "plane"),
                ("before the start", !before.Started),
                ("over fire", before.OverFire),
                ("in water", before.InWater),
                ("frozen", before.Frozen),
                ("nitro", before.Nitro),
                ("mid-switch", before.ButtonsTurning || Time.RealElapsed - _lastSwitch < SwitchEcho),
                ("coins flying", Time.RealElapsed - _lastCoin < CoinEcho)));
        }

        tags.AddRange(Tagged(
            ("frame spike", frameLength > Spike),
            ("held across frames", order.HoldSeconds > 1f / fps),
            ("resized", IsResized)));
        return [.. tags, .. order.Situations];
    }

    private static IEnumerable<string> Tagged(params (string Tag, bool Holds)[] tags) =>
        tags.Where(tag => tag.Holds).Select(tag => tag.Tag);

    private TapRecord Record(
        TapOrder order,
        string verdict,
        string[]? situations,
        RacerState? before,
        RacerState? after,
        SceneObject? hit,
        (double Start, float Length)? frame) => new(
        order.Number,
        game.Save.LevelNumber,
        fps,
        RacerState.NameOf(order.Form),
        verdict,
        situations ?? [.. SituationsOf(order, null, 0)],
        order.SentAt,
        frame?.Start,
        frame is null ? null : _frame,
        frame?.Length,
        [order.Point.X, order.Point.Y],
        [order.Pixel.X, order.Pixel.Y],
        order.HoldSeconds,
        hit is null ? null : PathOf(hit),
        _raised.Count,
        before,
        after);

    private static string PathOf(SceneObject hit)
    {
        List<string> names = [];
        for (var node = hit.Transform; node is not null && names.Count < 4; node = node.Parent)
        {
            names.Add(node.SceneObject.Name);
        }

        return string.Join(" < ", names);
    }
}
