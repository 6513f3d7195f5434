using System.Diagnostics;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>Races in the real window and clicks the form buttons through the X server, at a steady frame rate.</summary>
internal sealed class TapRun : IDisposable
{
    /// <summary>Levels with walls, lava, water, nitro and ice, the tutorial's first.</summary>
    public static readonly int[] AllLevels = [3, 4, 5, 8, 9, 16, 18, 19, 26];

    private const float LongestRace = 90;

    private readonly GameRun _game;
    private readonly int _fps;
    private readonly Random _dice;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly RealWindow _window;
    private readonly TapWatch _watch;
    private double? _stubborn;
    private double? _standing;
    private int _clicks;

    private readonly int[] _levels;

    public TapRun(GameRun game, int fps, int seed, int[] levels)
    {
        (_game, _fps, _dice, _levels) = (game, fps, new(seed), levels);
        _watch = new(game, _clock, fps);
        _window = new(game, fps);
    }

    /// <summary>Plays the levels in turn, starting again from the first, until that many clicks have been made.</summary>
    public List<TapRecord> Play(int clicks, Action<string> report)
    {
        using var clicker = new Clicker(_clock);
        for (var turn = 0; _clicks < clicks; turn++)
        {
            var level = _levels[turn % _levels.Length];
            Resize(clicker, turn);
            if (_game.Save.LevelNumber < level)
            {
                _game.JumpToLevel(level);
            }

            _game.ToMenu();
            _game.Tap("Play");
            var before = _watch.Records.Count;
            Race(clicker, clicks);
            var faults = _watch.Records.Skip(before).Count(record => record.IsFault);
            report($"{_fps} fps, level {_game.Save.LevelNumber}: {_watch.Records.Count - before} clicks, {faults} faults");
            EndRace();
        }

        return _watch.Records;
    }

    public void Dispose() => _window.Dispose();

    /// <summary>Changes the window's shape now and then, so that the picture moves within it.</summary>
    private void Resize(Clicker clicker, int turn)
    {
        (int Width, int Height)? size = turn switch
        {
            2 => (1200, 640),
            4 => (420, 900),
            6 => (540, 960),
            _ => null,
        };

        if (size is { } shape)
        {
            Clicker.Run($"windowsize --sync {clicker.Window} {shape.Width} {shape.Height}");
            _game.Wait(0.5f);
            _watch.IsResized = shape != (540, 960);
        }
    }

    private void Race(Clicker clicker, int clicks)
    {
        var eyes = new RoadReader(_game.Player);
        _game.Until(() => _game.IsRacing || _game.Shows<LandingForPlayWindow>(), 10);
        var end = Time.RealElapsed + LongestRace;
        var due = Time.RealElapsed + 0.5;
        while ((_game.IsRacing || AwaitsFirstForm()) && Time.RealElapsed < end)
        {
            if (Time.RealElapsed >= due && !_watch.IsWaiting && _clicks < clicks)
            {
                Order(clicker, eyes);
                due = Time.RealElapsed + Between(0.2, 0.7);
            }

            _watch.Frame();
        }

        // Clicks still on their way are judged too, even if the race has ended meanwhile.
        while (_watch.IsWaiting)
        {
            _watch.Frame();
        }
    }

    /// <summary>The buttons are there and the race has not begun: the hint waits, or has gone and left the racers waiting.</summary>
    private bool AwaitsFirstForm() =>
        _game.Shows<LandingForPlayWindow>() || (_game.Shows<VehicleButtonsView>() && !_game.Shows<LevelProgressBar>());

    private void Order(Clicker clicker, RoadReader eyes)
    {
        var forms = _game.Player.Vehicles;
        var wanted = _dice.NextDouble() < 0.55 ? eyes.BestForm() : forms[_dice.Next(forms.Length)];
        if (HoldsOffThePlane(wanted))
        {
            wanted = _game.Player.CurrentConfig;
        }

        Send(clicker, wanted, []);

        // A second click straight after the first lands while the first switch's button is still growing, or in the same
        // frame; an impatient player clicks twice at the start.
        if (forms.Length > 1 && _dice.NextDouble() < (AwaitsFirstForm() ? 0.6 : 0.2))
        {
            Send(clicker, forms.First(form => form != wanted), ["follow-up"]);
        }

        if (_dice.NextDouble() < 0.12)
        {
            _window.Delay((float)Between(0.1, 0.3));
        }
    }

    /// <summary>
    /// Half the walls are met in the form that cannot pass them, and the plane is only asked for once the racer has
    /// stood against the wall a while.
    /// </summary>
    private bool HoldsOffThePlane(VehicleConf wanted)
    {
        var player = _game.Player;
        if (wanted is not PlaneVehicleConfig || player.CurrentConfig is PlaneVehicleConfig)
        {
            _stubborn = null;
            return false;
        }

        _stubborn ??= _dice.NextDouble() < 0.5 ? Between(0.2, 1.2) : 0;
        _standing = player.Rigidbody.Velocity.Length() < 2 ? _standing ?? Time.RealElapsed : null;
        return _stubborn > 0 && (_standing is not { } since || Time.RealElapsed - since < _stubborn);
    }

    private void Send(Clicker clicker, VehicleConf form, string[] situations)
    {
        if (_game.FormButton(form) is not { } button)
        {
            return;
        }

        var centre = GameRun.PointOf(button._button);
        var aim = centre + new Vector2((float)Between(-0.06, 0.06), (float)Between(-0.035, 0.035));
        var pixel = _window.PixelOf(aim);
        var order = new TapOrder
        {
            Number = ++_clicks,
            Form = form,
            Pixel = pixel,
            Point = _window.PointOf(pixel),
            HoldSeconds = _dice.NextDouble() < 0.15 ? (float)Between(0.04, 0.15) : 0,
            Situations = situations,
            OrderedAt = _clock.Elapsed.TotalSeconds,
        };
        _watch.Sent(order);
        clicker.Click(order);
    }

    /// <summary>Whatever became of the race, gets back to the menu, so that the next one can be built.</summary>
    private void EndRace()
    {
        if (_game.IsRacing && GameRun.UsableButton("Restart") is not null)
        {
            _game.Tap("Restart");
        }

        if (!_game.IsRacing)
        {
            _game.FinishRace();
        }
    }

    private double Between(double low, double high) => low + (high - low) * _dice.NextDouble();
}
