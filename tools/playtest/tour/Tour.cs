/*
 * Plays the game from menu to menu with real clicks and logs what it saw. Play loops over ToMenu,
 * an optional Visit and Race; Race presses Play, lets Drive steer until the race ends and Finish
 * wait for the result. All clicks pass through Send to one Clicker, and the game moves on only
 * while a method here runs frames or waits. CountMarks hangs on FramePassed from the constructor
 * to Dispose, so it also sees the frames of those waits.
 */
using System.Diagnostics;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>
/// A new player's run in the real window, every click by xdotool: through the tutorial and on until that many races
/// with a rival, keeping pictures of the screens and moments that matter on the way.
/// </summary>
internal sealed class Tour : IDisposable
{
    private const float Reaction = Driver.Sharp;
    /// <summary>
    /// Counted from the last picture in a race, whatever called for it: one taken for a moment puts
    /// the next regular one off too.
    /// </summary>
    private const float PictureEvery = 6;
    private const float LongestRace = 120;

    private readonly GameRun _game;
    private readonly string _folder;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly RealWindow _window;
    private readonly Clicker _clicker;
    private readonly List<string> _log = [];
    private readonly PlayerWidth.Narrowest _narrowest = new();
    private int _pictures;
    private int _adsClosed;
    /// <summary>
    /// Counts races rather than ads: a race adds one at most, however many cards opened before its
    /// start.
    /// </summary>
    private int _adsBeforeStart;
    private int _visits;
    private int _leftByEscape;
    private int _framesWithMarks;
    private int _marksOverlapping;

    public Tour(GameRun game, string folder)
    {
        (_game, _folder) = (game, folder);
        _window = new(game, 60);
        _clicker = new(_clock);
        _game.FramePassed += CountMarks;
    }

    public List<string> Play(int races, Action<string> report)
    {
        var start = Time.RealElapsed;
        // Both conditions must be met to stop. A race with no AgentLevel leaves the count as it
        // was, so more races than asked for may be run.
        for (var withRival = 0; withRival < races || !_game.Save.TutorialIsOver;)
        {
            ToMenu();
            var level = _game.Save.LevelNumber;
            Picture(level, "menu");
            if (_game.Save.TutorialIsOver)
            {
                // Follows the count of rival races: 0 gives the map, 1 the shop, 2 the map again.
                // After a race without a rival the same place comes up once more.
                Visit(level, withRival % 2 == 0 ? "Map" : "Shop");
            }

            var line = Race(level);
            withRival += _game.Session.AgentLevel is null ? 0 : 1;
            _log.Add(line);
            report(line);
        }

        _log.Add(_narrowest.ToString());
        report(_log[^1]);
        // The last race leaves its result screen up. Going back to the menu first lets ads closed
        // on the way enter the totals below.
        ToMenu();
        _log.Add($"Ads closed: {_adsClosed} over {Time.RealElapsed - start:F0} s; ads between PLAY and a start: {_adsBeforeStart}.");
        _log.Add($"The map or the shop left by Escape: {_leftByEscape} of {_visits}.");
        _log.Add($"marks_overlapping: {_marksOverlapping} (frames with a mark shown: {_framesWithMarks})");
        return _log;
    }

    public void Dispose()
    {
        // The game is handed in and not disposed here, so the handler must come off, or later
        // frames would still call into this tour.
        _game.FramePassed -= CountMarks;
        _clicker.Dispose();
        _window.Dispose();
    }

    /// <summary>Each frame in which a mark over a racer covers a button or another mark, as drawn on the screen.</summary>
    private void CountMarks()
    {
        if (GameRun.ShownMarks.Any())
        {
            _framesWithMarks++;
            _marksOverlapping += GameRun.MarksOverlap() ? 1 : 0;
        }
    }

    /// <summary>Opens the map or the shop, leaves it by Escape as a player who knows the way would, and races at once.</summary>
    private void Visit(int level, string place)
    {
        Click(GameRun.UsableButton(place)!);
        _game.Wait(0.5f);
        // Looked for only after the half second above, which gives a card time to open over the
        // place just entered.
        if (_game.Mediation.OpenCard is not null)
        {
            Picture(level, $"{place.ToLowerInvariant()}-ad");
            _game.Until(() => GameRun.UsableButton("AdClose") is not null, 5);
            _adsClosed++;
            Click(GameRun.UsableButton("AdClose")!);
        }

        Picture(level, place.ToLowerInvariant());
        _visits++;
        _clicker.Key("Escape");

        // The menu's buttons take presses again once they have stood a moment.
        _game.Wait(0.3f + HitTest.SettleSeconds);
        // A visit is counted above either way, so the two numbers in the log differ by the times
        // Escape did not bring back a usable menu.
        _leftByEscape += GameRun.MenuIsUsable ? 1 : 0;
    }

    private string Race(int level)
    {
        var id = _game.Save.LevelID;

        // From PLAY until the racers are let go, no ad may come.
        var (started, adSeen) = (false, false);
        void Watch()
        {
            // The order matters: started is set first, so a card open in the very frame the race
            // begins is not held against the start. Both flags stay true once set.
            started |= _game.IsRacing;
            adSeen |= !started && _game.Mediation.OpenCard is not null;
        }

        // Joined before the click, because Click runs frames itself and an ad could open during
        // them.
        _game.FramePassed += Watch;
        Click(GameRun.UsableButton("Play")!);
        _game.Until(() => _game.IsRacing || _game.Shows<LandingForPlayWindow>() || _game.Shows<TrafficLightWindow>(), 20);
        if (_game.Shows<TrafficLightWindow>())
        {
            _game.Wait(1.3f);
            Picture(level, "lights");
        }
        else if (_game.Shows<LandingForPlayWindow>())
        {
            Picture(level, "hint");
            // Pressing the form the racer already has answers the hint without changing it. This
            // click is not among the switches, which Drive counts.
            Click(_game.FormButton(_game.Player.CurrentConfig)!._button);
        }

        var (switches, seconds) = Drive(level);
        _game.FramePassed -= Watch;
        _adsBeforeStart += adSeen ? 1 : 0;
        var won = Finish(level);
        return $"Level {level} (id {id}): {(won ? "won" : "lost")} in {seconds:F1} s, {switches} switches.";
    }

    /// <summary>
    /// Steers with a delay: each frame stores the best form as a thought due after Reaction, and
    /// acts on the newest one that has fallen due. If Reaction were 0.3, a form seen at 2.0 s would
    /// be clicked at 2.3 s. Until a thought is due, wanted stays the current form and nothing is
    /// clicked. It gives up after LongestRace even if the race goes on.
    /// </summary>
    private (int Switches, double Seconds) Drive(int level)
    {
        var eyes = new RoadReader(_game.Player);
        var thoughts = new Queue<(double Due, VehicleConf Form)>();
        var (start, nextPicture, switches) = (Time.RealElapsed, Time.RealElapsed + 2, 0);
        var moments = new Moments();
        ClickOrder? click = null;
        _game.Until(() => _game.IsRacing, 10);
        while (_game.IsRacing && Time.RealElapsed - start < LongestRace)
        {
            thoughts.Enqueue((Time.RealElapsed + Reaction, eyes.BestForm()));
            var wanted = _game.Player.CurrentConfig;
            while (thoughts.TryPeek(out var thought) && thought.Due <= Time.RealElapsed)
            {
                wanted = thoughts.Dequeue().Form;
            }

            // One click at a time: a new one waits until the last is done. A thought passed over
            // here is not kept, but later frames bring fresh ones.
            if (wanted != _game.Player.CurrentConfig && click is null or { IsDone: true } && !_game.Player.IsFreeze
                && _game.FormButton(wanted) is { } button)
            {
                click = Click(button._button, wait: false);
                switches++;
            }

            var state = RacerState.Of(_game);
            var moment = moments.Next(
                ("water", state.InWater), ("fire", state.OverFire), ("nitro", state.Nitro), ("frozen", state.Frozen),
                ("hurt", _game.Player.Health.HPPercent < 0.9f), ("car-in-water", state.InWater && state.Form == "car"));
            if (Time.RealElapsed > nextPicture || moment is not null)
            {
                Picture(level, moment ?? "race");
                nextPicture = Time.RealElapsed + PictureEvery;
            }

            _game.Frame();
            // The frame just run may have ended the race, so this is asked again before the player
            // is measured.
            if (_game.IsRacing)
            {
                _narrowest.Watch(_game.Player, () => $"level {level}, {Time.RealElapsed - start:F1} s in, picture {_pictures:000}");
            }
        }

        return (switches, Time.RealElapsed - start);
    }

    /// <summary>
    /// The first time in a race that each moment has lasted long enough to show, so that it gets a picture of its own.
    /// </summary>
    private sealed class Moments
    {
        private const double Showing = 0.3;

        private readonly Dictionary<string, double> _since = [];
        private readonly HashSet<string> _seen = [];

        /// <summary>
        /// Gives one name at most for each call, the first due in the order passed. Others due are
        /// not marked as seen, so they come up next: with "water" and "car-in-water" both holding
        /// since 5.0 s, the first is returned at about 5.3 s and the second on the following call.
        /// </summary>
        public string? Next(params (string Name, bool IsNow)[] moments)
        {
            string? due = null;
            foreach (var (name, isNow) in moments)
            {
                if (!isNow)
                {
                    // A break starts the count anew, so 0.2 s twice with a gap between never adds
                    // up to Showing.
                    _since.Remove(name);
                }
                else if (!_seen.Contains(name) && Time.RealElapsed - _since.GetValueOrDefault(name, Time.RealElapsed) >= Showing)
                {
                    // A name with no start time falls back to the present, which gives 0 s and
                    // sends it to the branch that notes the start.
                    due ??= name;
                }
                else
                {
                    _since.TryAdd(name, Time.RealElapsed);
                }
            }

            if (due is not null)
            {
                _seen.Add(due);
            }

            return due;
        }
    }

    /// <summary>Drums on the gauge if it opens, and waits for a result screen. True for the win screen.</summary>
    private bool Finish(int level)
    {
        var shot = false;
        // Ends on either result screen or after 30 s. With no win window by then, the race is
        // reported as lost.
        for (var end = Time.RealElapsed + 30; Time.RealElapsed < end && !_game.Shows<WinWindow>() && !_game.Shows<LoseWindow>();)
        {
            if (_game.Shows<Speedometer>())
            {
                if (!shot)
                {
                    Picture(level, "gauge");
                    shot = true;
                }

                // Sent without waiting for the order to be done; the short wait below spaces the
                // presses.
                Send(_window.PixelOf(new(0.5f, 0.3f)));
                _game.Wait(0.15f);
            }
            else
            {
                _game.Frame();
            }
        }

        _game.Wait(1);
        Picture(level, _game.Shows<WinWindow>() ? "win" : "lose");
        return _game.Shows<WinWindow>();
    }

    /// <summary>Clicks through whatever is on the screen, watching no video, until the main menu stands alone.</summary>
    private void ToMenu()
    {
        var end = Time.RealElapsed + 180;
        // The menu must be usable on two turns running, 0.4 s or so apart, since a window may
        // still open over it. Usable, covered, usable, usable counts 1, 0, 1, 2.
        for (var (turn, quiet) = (0, 0); quiet < 2; turn++)
        {
            if (Time.RealElapsed > end)
            {
                throw _game.Failure("Found no way to the main menu");
            }

            quiet = GameRun.MenuIsUsable ? quiet + 1 : 0;
            var usable = GameRun.UsableButtons.ToLookup(button => button.SceneObject.Name);
            if (GameRun.WaysOn.FirstOrDefault(usable.Contains) is { } name)
            {
                Picture(_game.Save.LevelNumber, name == "AdClose" ? "ad" : name.ToLowerInvariant());
                _adsClosed += name == "AdClose" ? 1 : 0;
                // Several usable buttons may share a name, so the turn picks among them: with two,
                // turn 4 clicks the first and turn 5 the second. One that leads nowhere cannot
                // hold up the loop.
                Click(usable[name].ElementAt(turn % usable[name].Count()));
            }

            _game.Wait(0.4f);
        }
    }

    /// <summary>Clicks the element once it can take the press, as a player looks before clicking.</summary>
    private ClickOrder Click(Component element, bool wait = true)
    {
        _game.Until(() => GameRun.CanTap(element), 10);
        // The pixel is worked out only after the wait, so a click goes to where the element stands
        // once it can be tapped.
        var order = Send(_window.PixelOf(GameRun.PointOf(element)));
        if (wait)
        {
            _game.Until(() => order.IsDone, 10);
            _game.Wait(0.1f);
        }

        return order;
    }

    private ClickOrder Send((int X, int Y) pixel)
    {
        var order = new ClickOrder { Pixel = pixel };
        _clicker.Click(order);
        return order;
    }

    /// <summary>
    /// The number goes up before use and leads the name, as in 012-level03-win.png, so the files
    /// sort in the order taken.
    /// </summary>
    private void Picture(int level, string what) =>
        _clicker.Picture(Path.Combine(_folder, $"{++_pictures:000}-level{level:00}-{what}.png"));
}
