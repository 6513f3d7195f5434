using Quorvel.Core;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>Looks at the game after every frame, and fails the run when a rule that must always hold is broken.</summary>
internal sealed class Referee
{
    /// <summary>Seconds for which time may stand still between the request for an ad and its answer.</summary>
    private const float PromptAnswer = 1;
    private const float SlowestAnswer = 15;

    private readonly GameRun _game;
    private readonly CoinLedger _ledger = (CoinLedger)Outside.ProductAnalytics;
    private readonly float _longestPause;
    private readonly CalendarReferee _calendar;
    private StoredProgress _progress = StoredProgress.Read();
    private double _timeWasSound;
    private string? _outcome;
    private string? _breach;
    private int _levelRaced;
    private object? _cardBefore;
    private double _gameTimeBefore;

    public Referee(GameRun game, Tally before, bool adsMisbehave)
    {
        var atLastQuit = before.Progress;
        _game = game;
        _longestPause = adsMisbehave ? SlowestAnswer : PromptAnswer;
        _levelRaced = game.Save.LevelNumber;
        _ledger.Open(game);
        _calendar = new CalendarReferee(game, before.Dates);
        _breach = atLastQuit is null ? null : _progress.LossSince(atLastQuit) ?? atLastQuit.DifferenceFrom(game.Save);

        var cycle = G.Instance.Game;
        cycle.OnStart += StartRace;
        cycle.OnVictory += () => Decide("won");
        cycle.OnLose += () => Decide("lost");
    }

    /// <summary>How many races have been launched.</summary>
    public int Races { get; private set; }

    /// <summary>The stored times as they stand, with the zones they were stored in.</summary>
    public StoredDates DatesAtQuit() => _calendar.Dates;

    public void Look()
    {
        if ((_breach ?? CheckTime() ?? CheckStillness() ?? CheckOutcome() ?? _ledger.Audit() ?? CheckProgress() ?? _calendar.Look()) is { } breach)
        {
            throw _game.Failure(breach);
        }
    }

    private void StartRace()
    {
        Races++;
        _outcome = null;
        _levelRaced = _game.Save.LevelNumber;
    }

    private void Decide(string outcome)
    {
        _breach ??= _outcome is null ? null : $"A race has two outcomes: {_outcome}, then {outcome}";
        _outcome = outcome;
        _ledger.ExpectRaceEarnings();
    }

    private string? CheckTime()
    {
        if (Time.Scale >= 1 || _game.Mediation.OpenCard is not null
            || _game.Shows<Speedometer>() || _game.Shows<ConfirmationWindow>())
        {
            _timeWasSound = Time.RealElapsed;
        }

        return Time.RealElapsed - _timeWasSound > _longestPause ? "The time scale is below 1 with nothing holding it" : null;
    }

    /// <summary>A full-screen ad covers the game as on a phone, where the game stands still, whatever the time scale.</summary>
    private string? CheckStillness()
    {
        var card = _game.Mediation.OpenCard;
        var ranOn = card is not null && card == _cardBefore ? Time.Elapsed - _gameTimeBefore : 0;
        (_cardBefore, _gameTimeBefore) = (card, Time.Elapsed);
        return ranOn > 0 ? FormattableString.Invariant($"Game time ran on by {ranOn:F3} s under a full-screen ad") : null;
    }

    private string? CheckOutcome() =>
        _game.Shows<WinWindow>() && _game.Shows<LoseWindow>() ? "A race has two outcomes: both result screens are shown"
        : _game.Shows<MainWindow>() && _game.Shows<LevelProgressBar>() ? "The main menu is shown over a race"
        : _game.Save.LevelNumber > _levelRaced + 1 ? "One race advanced the level twice"
        : null;

    private string? CheckProgress()
    {
        var before = _progress;
        _progress = StoredProgress.Read();
        return _progress.LossSince(before);
    }
}
