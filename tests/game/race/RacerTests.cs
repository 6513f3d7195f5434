/*
 * Checks how racers move and what the road does to them: the speed of each form, flight, stopping,
 * water, nitro, ice, lava, rockets, crates, and the keys and coins they pick up. Each test lays a
 * track, starts the race and waits for a condition or a span of game time before it asserts.
 * Racers travel towards smaller X, so distance covered is the start minus the present X and
 * forward speed is the negated X velocity. Tests that change a look or a road do so between Lay
 * and StartRace; the others use Start.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;
using Plane = Quorvel.Race.Plane;

namespace Quorvel.Tests;

public sealed class RacerTests
{
    private const string Straight = "land 400";

    [Theory]
    [InlineData("land 120", AgentBehavioursEnum.Car)]
    [InlineData("water 120", AgentBehavioursEnum.Boat)]
    [InlineData("land 10, wall 6, land 110", AgentBehavioursEnum.Plane)]
    public void EachFormIsClearlyTheFastestOnItsOwnGround(string ground, AgentBehavioursEnum best) => TestTrack.Play(game =>
    {
        game.Lay(ground + ", land 100", solo: true);
        // The runs go one after another on the same track, each from a fresh start of the level.
        var distances = Enum.GetValues<AgentBehavioursEnum>().ToDictionary(kind => kind, DistanceInSevenSeconds);

        // The best form must lead each other one by more than 15%: with 120 covered, a rival form
        // may reach 104 but not 105.
        Assert.All(
            distances.Where(other => other.Key != best),
            other => Assert.True(distances[best] > other.Value * 1.15f, string.Join(", ", distances)));

        float DistanceInSevenSeconds(AgentBehavioursEnum kind)
        {
            game.JumpToLevel(TestTrack.LevelNumber);
            game.StartRace();
            var start = game.Player.X();
            // The switch comes only after eight units of driving, so that each form starts from a
            // moving racer. Those units are part of the distance of all the runs alike.
            game.Until(() => game.Player.X() < start - 8);
            game.SwitchTo(kind);
            game.Wait(7);
            return start - game.Player.X();
        }
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APlaneThatIsNeverLandedStaysCloseToTheRoad(bool wide, bool solo) => TestTrack.Play(game =>
    {
        game.Lay("land 60, wall 5, land 40, hill 40 3, land 300", solo, wide);
        game.StartRace();
        game.SwitchTo(AgentBehavioursEnum.Plane);

        game.Wait(18);

        // The band in height catches a plane that climbs away as well as one that sinks to the
        // road; the band in X shows that it kept flying on past the hill.
        Assert.InRange(game.Player.Transform.Position.Y, 5, 16);
        Assert.InRange(game.Player.X(), -400, -170);
    });

    [Fact]
    public void AStoppedRacerHaltsWithoutEverBeingPushedBackAndComesDownFirstEvenUnderAnAd() => TestTrack.Play(game =>
    {
        game.Start(Straight, solo: true);
        game.Wait(1);
        var ground = game.Player.Transform.Position.Y;

        // So high that it stands along the road long before it lands.
        game.Player.Transform.Position += Vector3.Up * 150;
        game.Player.Stop();
        // Ten seconds at time scale zero stand for an ad. They must not use up the stop, so the
        // racer still has to be moving forward when time runs again.
        Time.Scale = 0;
        game.Wait(10);
        Time.Scale = 1;

        var body = game.Player.Rigidbody;
        game.Wait(0.2f);
        Assert.True(body.Velocity.X < -5, $"It was kicked to {body.Velocity.X}.");

        // The wait ends on either result, a halt or a push backwards, and the next line tells
        // which of them came first.
        game.Until(() => body.IsKinematic || body.Velocity.X > 0, 15);
        Assert.True(body.IsKinematic);
        Assert.InRange(game.Player.Transform.Position.Y - ground, -0.5f, 0.5f);
    });

    [Fact]
    public void ALookTriedOnTheActiveFormStillNoticesWater() => TestTrack.Play(game =>
    {
        game.Lay("land 10, water 60, land 20", solo: true);
        // The last car of the list, put on before the start; it must still be the active look when
        // the car reaches the water.
        var look = G.Instance.Configs.AllItems.GetAllConfigsForType(typeof(CarVehicleConfig))[^1];
        game.Player.SetConcreteDesign(look);
        game.StartRace();

        game.Until(() => game.Player.Behaviour.IsInWater, 5);

        Assert.Same(look, game.Player.Behaviour.VehicleConf);
        Assert.True(game.Player.DesignView.IsActiveAndEnabled);
    });

    [Fact]
    public void ANitroCarriesOverASwitchAndFadesAway() => TestTrack.Play(game =>
    {
        game.Start("land 60 nitro@0.5, land 300", solo: true);
        game.Until(() => game.Player.Behaviour.AdditionalMaxSpeed > 0, 5);
        // Read as soon as it appears, because it fades with time and the form after the switch
        // must carry the same amount.
        var boost = game.Player.Behaviour.AdditionalMaxSpeed;

        game.SwitchTo(AgentBehavioursEnum.Plane);
        Assert.Equal(boost, Assert.IsType<Plane>(game.Player.Behaviour).AdditionalMaxSpeed);

        game.Wait(5);
        Assert.Equal((0, 0), (game.Player.Behaviour.AdditionalMaxSpeed, game.Player.Behaviour.AccelerationWithIgnoresConditions));
    });

    [Fact]
    public void IceHoldsARacerForThreeSecondsThatASecondFreezeDoesNotProlong() => TestTrack.Play(game =>
    {
        game.Start("land 60 ice@0.5, land 100", solo: true);
        game.Until(() => game.Player.IsFreeze, 5);
        // Taken at the moment of freezing; both the length of the freeze and the standstill are
        // measured from here.
        var (since, place) = (Time.Elapsed, game.Player.X());

        game.Wait(2);
        // Two seconds in, a freeze that began anew would last until second five; the racer must
        // thaw at three. The switch to a boat must have no effect either while the ice holds.
        game.Player.FreezeAgent();
        game.SwitchTo(AgentBehavioursEnum.Boat);
        Assert.IsType<Car>(game.Player.Behaviour);
        Assert.Equal(place, game.Player.X());

        game.Until(() => !game.Player.IsFreeze);
        Assert.Equal(3, Time.Elapsed - since, 0.05);
        game.Until(() => game.Player.X() < place - 10, 3);
    });

    [Fact]
    public void LavaWoundsHealUnlessTheyKill() => TestTrack.Play(game =>
    {
        // The embers only wound, the land after them gives time to heal fully, and the lava is
        // long enough to kill.
        game.Start("land 40, embers 12, land 100, lava 80, land 20");
        var health = game.Player.Health;

        game.Until(() => health.HPPercent < 1, 10);
        game.Until(() => health.HPPercent == 1, 5);
        game.Until(() => !health.IsAlive, 15);

        // The vehicle buttons must be gone as soon as the player is dead, before the lose window
        // appears.
        Assert.False(game.Shows<VehicleButtonsView>());
        game.Until<LoseWindow>(3);
        Assert.Equal(0, health.HPAmount);
    });

    [Fact]
    public void AWreckStaysOnTheGroundWhereItFalls() => TestTrack.Play(game =>
    {
        game.Start("land 40, lava 26, land 300");
        var bot = game.Rival!;
        bot.Require<AgentSwitchStates>().SetBehaviour<PlaneBehaviourConfig>();
        // Placed by hand and frozen before it is killed, so that the wreck begins at a known
        // height of 3.8; the final range lies around that height.
        bot.Transform.Position = bot.Transform.Position with { X = -86, Y = 3.8f };
        bot.FreezeAgent();
        bot.Kill();
        // Keeps the player from driving on to the finish during the long wait.
        game.Player.ForceStop();

        game.Wait(12);

        Assert.InRange(bot.Transform.Position.Y, 2.5f, 4.5f);
    });

    [Fact]
    public void AKeyCountsOnceHoweverOftenItIsTouched() => TestTrack.Play(game =>
    {
        game.Start("land 60 key@0.5, land 300", solo: true);
        // A second collider of the same size makes the racer touch the key twice at once.
        game.Player.SceneObject.Add<BoxCollider>(second => second.Size = game.Player.Require<BoxCollider>().Size);

        game.Wait(5);

        Assert.Equal(1, game.Session.EarnedKeys);
    });

    /// <summary>The key flies from the road to the counter, close before the camera; it would grow thirty times over.</summary>
    [Fact]
    public void AFlyingKeyKeepsAboutItsSizeOnTheScreen() => TestTrack.Play(game =>
    {
        game.Start("land 60 key@0.5, land 300", solo: true);
        var key = Scene.Find<Key>()!;
        var (camera, spot) = (Camera.Main, key.Transform.Position);
        // Size over depth gives the apparent size, as the Z of a viewport point is its distance
        // from the camera. A key of scale 1 looks like 0.033 at depth 30 and like 1 at depth 1,
        // thirty times as large.
        float Looks() => key.Transform.WorldScale.X / camera.WorldToViewport(key.Transform.Position).Z;
        List<float> flight = [];

        for (var frames = 0; frames < 300 && key.Exists; frames++)
        {
            // Only frames after the key has left its place on the road count as flight.
            if (key.Transform.Position != spot)
            {
                flight.Add(Looks());
            }

            game.Frame();
        }

        // The camera moves on after the key has been placed in each frame, which makes it look a little larger at the end.
        Assert.Equal(1, game.Session.EarnedKeys);
        // Measured against the first moment of the flight: the key may grow to twice that size at
        // most.
        Assert.InRange(flight.Max(), flight[0], flight[0] * 2);
    });

    /// <summary>
    /// A coin that hung where it was taken would have the racer drive through it; one that dwindled as it rose would be
    /// gone before it showed over the racer.
    /// </summary>
    [Fact]
    public void ATakenCoinHopsUpAlongWithItsRacerAndShowsWholeOverIt() => TestTrack.Play(game =>
    {
        game.Start("land 200 coins", solo: true);
        var racer = game.Player.Transform;
        // The heights at rest, noted before any coin is taken; a coin counts as taken once it is
        // more than 0.05 above its own.
        var resting = Scene.FindAll<Coin>().ToDictionary(coin => coin, coin => coin.Transform.Position.Y);
        var size = resting.Keys.First().Transform.LocalScale.X;
        Dictionary<Coin, float> ahead = [];
        HashSet<Coin> seenOverRacer = [];

        // Follows the first five coins taken and ends when all of them are gone, or after 400
        // frames.
        for (var frames = 0; frames < 400 && (ahead.Count < 5 || ahead.Keys.Any(coin => coin.Exists)); frames++)
        {
            game.Frame();
            foreach (var (coin, rest) in resting.Where(pair => pair.Key.Exists && pair.Key.Transform.Position.Y > pair.Value + 0.05f))
            {
                // Five coins are followed already, so one taken later is left out.
                if (ahead.Count == 5 && !ahead.ContainsKey(coin))
                {
                    continue;
                }

                var gap = coin.Transform.Position.X - racer.DrawPosition.X;
                // On first sight TryAdd stores the gap, which is then compared with itself. Later
                // frames compare with the stored one: after a first gap of 0.40, a gap of 0.405
                // passes and 0.42 fails.
                Assert.Equal(ahead.TryAdd(coin, gap) ? gap : ahead[coin], gap, 0.01f);
                // Whole means no smaller than at rest, and the coin must be so while more than 1.5
                // above its place. One such frame is enough for each coin.
                if (coin.Transform.Position.Y > rest + 1.5f && coin.Transform.LocalScale.X >= size)
                {
                    seenOverRacer.Add(coin);
                }
            }
        }

        Assert.Equal(5, ahead.Count);
        Assert.Equal(ahead.Keys.ToHashSet(), seenOverRacer);
    });

    [Fact]
    public void ARocketFreezesTheOtherRacerAndDiesWithItsRace() => TestTrack.Play(game =>
    {
        game.Lay("land 60 rocket@0.5, land 400");
        // Clears the rival's road, so that the only rocket to be fired is the player's and the
        // rival is the one to freeze.
        game.Session.AgentLevel!.DeleteExtraItems();
        game.StartRace();
        game.Until(() => game.Rival!.IsFreeze, 10);
        Assert.False(game.Player.IsFreeze);

        game.JumpToLevel(TestTrack.LevelNumber);
        game.StartRace();
        // The level is left while a rocket is in flight. It must be gone as soon as the jump is
        // done, with no frame in between.
        game.Until(() => Scene.Find<IceRocketProjectile>() is not null, 10);
        game.JumpToLevel(TestTrack.LevelNumber);
        Assert.Null(Scene.Find<IceRocketProjectile>());
    });

    [Fact]
    public void ACrateBreaksAndBrakesEitherRacerWithoutStoppingIt() => TestTrack.Play(game =>
    {
        game.Start("land 100 crate@0.8, land 200");
        foreach (var (road, racer) in new[] { (game.Session.PlayerLevel, game.Player), (game.Session.AgentLevel!, game.Rival!) })
        {
            var crate = road.SceneObject.GetInChildren<ShutterBox>()!;
            // The crate switches its collider off when it breaks, which marks the moment of the
            // hit.
            game.Until(() => !crate.Require<BoxCollider>().Enabled, 10);
            game.Wait(0.1f);
            // Forward speed must be at least 3, so the racer was not stopped, and at least 1 below
            // its maximum, so it was braked.
            Assert.InRange(-racer.Rigidbody.Velocity.X, 3, racer.Behaviour.MaxSpeed - 1);
            Assert.All(crate.Transform.Children.Take(8), piece => Assert.Equal(16, piece.SceneObject.Layer));
        }
    });

    [Fact]
    public void MostFramesOfARaceAllocateNothing() => TestTrack.Play(game =>
    {
        game.Start("land 80 coins, water 80, land 200 coins");
        // The count starts once the player is a boat, so that the start of the race and this first
        // switch are left out of it.
        game.Drive(() => game.Player.Behaviour is Boat);

        // Counts frames, not bytes: a frame is allocating if this thread's total grew at all
        // during it. Up to 50 of the 200 may do so.
        var allocating = Enumerable.Range(0, 200).Count(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Stage.Frame(1 / 60f);
            return GC.GetAllocatedBytesForCurrentThread() > before;
        });

        Assert.InRange(allocating, 0, 50);
    });
}
