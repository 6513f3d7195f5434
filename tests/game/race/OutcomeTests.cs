/*
 * Plays races to their end and checks what the end brings: one outcome at most, coins and keys
 * banked or dropped, the level moved on or kept, and a finish ride that ends and puts its settings
 * back. Some tests drive the whole road, others use PutPastFinish to arrive at once. Earnings sit
 * in the session during the race and reach the save only on the way to the menu, so the tests read
 * both before and after ToMenu. Stage turns the event names of the outcome theory into actions on
 * the current levels.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class OutcomeTests
{
    private const string Straight = "land 200";

    [Fact]
    public void AWonRaceBanksItsEarningsAndLeadsToTheNextMenu() => TestTrack.Play(game =>
    {
        game.Start("land 60 coins key@0.5 skull, land 20", solo: true);
        // Read before the race, because a win moves the save on to the next level and the skull
        // belongs to this one.
        var (purse, id) = (game.Save.Coins, game.Save.LevelID);
        Assert.False(game.Save.ContainsSkullID(id));
        game.Drive();
        // Taken before the finish, so that the coins of the box can be told apart from those of
        // the road.
        var fromRoad = game.Session.EarnedCoins;

        Assert.True(game.FinishRace());
        var box = game.Session.PlayerLevel.Line!.CulculateBonus();
        // Nothing is banked yet. With 100 in the purse, 30 from the road and 20 from the box, the
        // save still holds 100 here and 150 after the menu.
        Assert.Equal((purse, 0), (game.Save.Coins, game.Save.Keys));
        game.ToMenu();

        Assert.True(fromRoad > 10 && box > 0, $"{fromRoad} coins from the road, {box} from the box");
        Assert.Equal((purse + fromRoad + box, 1), (game.Save.Coins, game.Save.Keys));
        Assert.Equal(TestTrack.LevelNumber + 1, StoredSettings.GetInt("completed"));
        Assert.True(game.Save.ContainsSkullID(id));
    });

    [Fact]
    public void ALostRaceDropsItsEarningsAlsoWithALoseWindowMadeAnew() => TestTrack.Play(game =>
    {
        game.Start("land 200 coins");
        game.Windows.CloseWindow<LoseWindow>();
        var purse = game.Save.Coins;
        // The loss proves nothing unless there are earnings to drop.
        game.Until(() => game.Session.EarnedCoins > 0);
        game.Session.AgentLevel!.PutPastFinish();

        Assert.False(game.FinishRace());
        game.ToMenu();

        Assert.Equal((0, purse, TestTrack.LevelNumber), (game.Session.EarnedCoins, game.Save.Coins, game.Save.LevelNumber));
    });

    [Theory]
    [InlineData(false, "player dies, bot arrives", "lost")]
    [InlineData(false, "player dies, player arrives", "lost")]
    [InlineData(false, "player arrives, player dies, bot arrives", "won")]
    [InlineData(false, "bot arrives, player dies, player arrives", "lost")]
    [InlineData(false, "bot dies, player arrives", "won")]
    [InlineData(false, "both arrive", "lost")]
    [InlineData(false, "player dies, restart", "")]
    [InlineData(false, "restart, bot arrives", "")]
    [InlineData(true, "player dies, player arrives", "won")]
    public void ARaceHasAtMostOneOutcome(bool solo, string events, string expected) => TestTrack.Play(game =>
    {
        game.Start(Straight, solo);
        // Both handlers append to one string, so a second outcome shows as "wonlost" or "wonwon"
        // and fails the comparison.
        var outcomes = "";
        G.Instance.Game.OnVictory += () => outcomes += "won";
        G.Instance.Game.OnLose += () => outcomes += "lost";

        foreach (var happening in events.Split(", "))
        {
            Stage(game, happening);
            // After a restart the next event follows almost at once, while the new level is only
            // just made; other events are spaced by 0.9 seconds.
            game.Wait(happening == "restart" ? 0.05f : 0.9f);
        }

        // Long enough for a late second outcome to turn up.
        game.Wait(15);
        Assert.Equal(expected, outcomes);
        Assert.Equal(TestTrack.LevelNumber + (expected == "won" ? 1 : 0), game.Save.LevelNumber);
    });

    [Theory]
    [InlineData("at rest", 0.5f)]
    [InlineData("frozen", 0.5f)]
    [InlineData("flying", 40)]
    public void TheFinishRideEndsHoweverTheCarArrives(string how, float height) => TestTrack.Play(game =>
    {
        game.Start(Straight, solo: true);
        // The racer arrives as a plane, yet must end the ride as a car, as checked below.
        game.SwitchTo(AgentBehavioursEnum.Plane);
        game.Session.PlayerLevel.PutPastFinish(height);
        game.Player.Rigidbody.Velocity = Vector3.Zero;
        if (how == "frozen")
        {
            game.Player.FreezeAgent();
        }

        game.Until<Speedometer>(1);
        // The ride runs at a tenth of normal speed while the gauge is shown.
        Assert.Equal(0.1f, Time.Scale);
        game.Until(() => game.Save.LevelNumber > TestTrack.LevelNumber, 15);

        Assert.IsType<Car>(game.Player.Behaviour);
        Assert.True(game.Session.EarnedCoins > 0, "The car did not reach the boxes.");
        Assert.Equal(0.02f, Time.PhysicsStep);
    });

    [Fact]
    public void AVideoThatFailsToLoadInTheBackgroundLeavesTheFinishRideInSlowMotion() => TestTrack.Play(game =>
    {
        game.Lay("land 40", level: ScreenSteps.OrdinaryLevel);
        var ad = game.Mediation.Rewarded;
        var failures = 0;
        ad.LoadFailed += _ => failures++;
        game.Tap("Play");
        game.Tap("TrySpeed");

        // The load that follows this video waits until the ride.
        ad.Fault = AdFault.NoFill;
        game.WatchVideo();
        game.Until(() => game.IsRacing, 3);
        game.Session.PlayerLevel.PutPastFinish();
        game.Until<Speedometer>(1);
        // Changed only once the ride is on, so that the load fails during it. The count of
        // failures proves below that this did happen.
        ad.Fault = AdFault.FailToLoad;
        game.Wait(1);

        Assert.Equal((true, 0.1f, true), (failures > 0, Time.Scale, game.Shows<Speedometer>()));
    });

    [Fact]
    public void TappingLaunchesFurtherAndTheLensesAreAsBeforeAfterwards() => TestTrack.Play(game =>
    {
        game.ToMenu();
        var lenses = Lenses();

        // The rides run in this order, each on a level of its own, and both must leave the lenses
        // as they were.
        int[] prizes = [Ride(level: 6, tapsPerSecond: 0.1f), Ride(level: 7, tapsPerSecond: 8)];

        Assert.True(prizes[1] > prizes[0], $"{prizes[1]} with taps, {prizes[0]} without");
        Assert.Equal(lenses, Lenses());

        // Inactive cameras are included, since a camera that is switched off could keep a changed
        // lens unnoticed.
        float[] Lenses() => [.. Scene.FindAll<FollowCamera>(includeInactive: true).Select(camera => camera.FieldOfView)];

        int Ride(int level, float tapsPerSecond)
        {
            game.Lay("land 40", solo: true, level: level);
            game.StartRace();
            game.Drive();
            game.FinishRace(tapsPerSecond);
            var prize = game.Session.EarnedCoins;
            game.ToMenu();
            return prize;
        }
    });

    [Fact]
    public void ARaceEndsTheSameWayAt30And60FramesASecond()
    {
        // Each race has an installation of its own, disposed before the next begins, so nothing
        // saved by the first can sway the second.
        var (slow, fast) = (Race(30), Race(60));

        Assert.Equal(fast.Won, slow.Won);
        Assert.Equal(fast.Seconds, slow.Seconds, 0.5f);

        static RaceResult Race(float rate)
        {
            using var installation = new Installation { FrameTime = 1 / rate };
            return installation.Play(game =>
            {
                game.Lay("land 40, water 60, land 30, wall 6, land 30, hill 40 3, land 20, lava 20, land 40");
                return game.Race();
            });
        }
    }

    private static void Stage(GameRun game, string happening)
    {
        // Looked up anew for each event, so that an event after a restart acts on the new levels.
        // The bot's level is used only by events that involve the bot, so a solo case must not
        // name one.
        var (player, bot) = (game.Session.PlayerLevel, game.Session.AgentLevel!);
        // "both arrive" joins two calls that run one after the other in the same frame, the player
        // first; the theory still expects a loss. Text not listed here, such as "restart", makes
        // the level anew.
        Action stage = happening switch
        {
            "player dies" => player.Agent.Kill,
            "bot dies" => bot.Agent.Kill,
            "player arrives" => () => player.PutPastFinish(),
            "bot arrives" => () => bot.PutPastFinish(),
            "both arrive" => new Action(() => player.PutPastFinish()) + (() => bot.PutPastFinish()),
            _ => G.Instance.Game.CreateLevel,
        };
        stage();
    }
}
