using System.Diagnostics;
using Quorvel.Desktop;

namespace Quorvel.Playtest;

/// <summary>Races in the real window and clicks the form buttons through the X server, at a steady frame rate.</summary>
internal sealed class TapRun : IDisposable
{
    /// <summary>Levels with walls, lava, water, nitro and ice, the tutorial's first.</summary>
    public static readonly int[] Levels = [3, 4, 5, 8, 9, 16, 18, 19, 26];

    private const float LongestRace = 90;

    private readonly GameRun _game;
    private readonly int _fps;
    private readonly Random _dice;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly GameWindow _window = new();
    private readonly TapWatch _watch;
    private float _spike;
    private int _clicks;

    public TapRun(GameRun game, int fps, int seed)
    {
        (_game, _fps, _dice) = (game, fps, new(seed));
        _watch = new(game, _clock, fps);
        var events = _window.EventsFor(game.Stage);
        var pacer = new FramePacer(fps);
        game.RunFrame = _ =>
        {
            if (_spike > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(_spike));
                _spike = 0;
            }

            _window.Frame(game.Stage, events, pacer.WaitForFrame());
        };
    }

    /// <summary>Plays the levels in turn, starting again from the first, until that many clicks have been made.</summary>
    public List<TapRecord> Play(int clicks, Action<string> report)
    {
        using var clicker = new Clicker(_clock);
        for (var turn = 0; _clicks < clicks; turn++)
        {
            var level = Levels[turn % Levels.Length];
            Resize(clicker, turn);
            if (_game.Save.LevelNumber <= level)
            {
                _game.JumpToLevel(level);
            }

            _game.ToMenu();
            _game.StartRace();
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
        var end = Time.RealElapsed + LongestRace;
        var due = Time.RealElapsed + 0.5;
        while (_game.IsRacing && Time.RealElapsed < end)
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

    private void Order(Clicker clicker, RoadReader eyes)
    {
        var forms = _game.Player.Vehicles;
        var wanted = _dice.NextDouble() < 0.55 ? eyes.BestForm() : forms[_dice.Next(forms.Length)];
        Send(clicker, wanted, []);

        // A second click straight after the first lands while the first switch's button is still growing.
        if (forms.Length > 1 && _dice.NextDouble() < 0.2)
        {
            Send(clicker, forms.First(form => form != wanted), ["follow-up"]);
        }

        if (_dice.NextDouble() < 0.12)
        {
            _spike = (float)Between(0.1, 0.3);
        }
    }

    private void Send(Clicker clicker, VehicleConf form, string[] situations)
    {
        if (_game.FormButton(form) is not { } button)
        {
            return;
        }

        var centre = GameRun.PointOf(button._button);
        var aim = centre + new Vector2((float)Between(-0.06, 0.06), (float)Between(-0.035, 0.035));
        var picture = _window.Picture;
        var pixel = ((int)(picture.X + aim.X * picture.Width), (int)(picture.Y + (1 - aim.Y) * picture.Height));
        var order = new TapOrder
        {
            Number = ++_clicks,
            Form = form,
            Pixel = pixel,
            Point = picture.ToViewport(new(pixel.Item1, pixel.Item2)),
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
