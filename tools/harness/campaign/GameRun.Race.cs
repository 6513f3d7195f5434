using static System.FormattableString;

namespace Quorvel.Playtest;

public sealed partial class GameRun
{
    private const float TracePeriod = 0.25f;

    /// <summary>
    /// Plays the level of the menu up to its result screen. A player who is stuck with no rival to end the race gives up,
    /// and the race is left running.
    /// </summary>
    /// <param name="trace">Told where the racers are, four times a second.</param>
    public RaceResult Race(float reaction = Driver.Sharp, Action<string>? trace = null)
    {
        StartRace();
        var start = Time.Elapsed;
        var driver = new Driver(this, reaction);
        var player = new RacerWatch("the player", Session.PlayerLevel);
        var rival = Session.AgentLevel is { } road ? new RacerWatch("the rival", road) : null;

        for (var nextTrace = start; IsRacing && !IsHopeless(); driver.Frame())
        {
            player.Look();
            rival?.Look();
            if (trace is not null && Time.Elapsed >= nextTrace)
            {
                nextTrace += TracePeriod;
                trace(Invariant($"{Time.Elapsed - start,6:F2}  {player.Describe(),-44}{rival?.Describe()}"));
            }
        }

        // Sticking is what happens to a player who never switches.
        string?[] mishaps = [reaction is Driver.Idle ? null : player.Mishap, rival?.Mishap];
        var result = new RaceResult(
            Won: false,
            (float)(Time.Elapsed - start),
            player.Progress,
            rival?.Progress,
            !Player.Health.IsAlive,
            Rival?.Health.IsAlive == false,
            driver.Switches,
            Coins: 0,
            [.. mishaps.OfType<string>()]);
        return IsRacing ? result : result with { Won = FinishRace(), Coins = Session.EarnedCoins };

        bool IsHopeless() => player.IsStuck && (rival is null || rival.IsStuck || !Rival!.Health.IsAlive);
    }
}
