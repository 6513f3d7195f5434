/*
 * Drives the whole game over short courses and checks the rival: when it appears, which looks it
 * wears, how it crosses the ground, how it is drawn and how the camera and lanes treat it. Every
 * test hands a script to TestTrack.Play, which makes an installation for that script alone and
 * disposes of it afterwards. Inside the script, Lay puts the course in place and stops at its
 * menu, while Start goes on into the race. Time passes only through calls such as Wait, Frame and
 * Until, so a change has to be followed by one of them before its effect on the running game is
 * checked.
 */
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class RivalTests
{
    /// <summary>
    /// Passed to Lay in place of its default level, 6, because the level decides whether the rival
    /// is a boss; the course laid there is still the test's own.
    /// </summary>
    private const int BossLevel = 14;

    [Fact]
    public void TheBotIsRevealedHalfwayThroughTheLightsAndABossStandsThereFromTheStart() => TestTrack.Play(game =>
    {
        game.Lay("land 200");
        game.Tap("Play");
        // The two waits straddle the reveal: the rival is still hidden 0.9 seconds after the tap,
        // and by 1.1 seconds its label must hold one of the configured nicknames.
        game.Wait(0.9f);
        Assert.False(game.Rival!.SceneObject.IsActive);
        game.Wait(0.2f);
        Assert.Contains(Nickname(game), GameSettings.opponents.nicknames);
        game.Until(() => game.IsRacing, 1);
        Assert.Null(game.Rival.DesignView.Transform.Find("Boss dress"));

        game.Lay("land 200", level: BossLevel);
        // Read before StartRace, so the boss has to be there while the menu is still showing,
        // without waiting for the lights.
        Assert.Equal("BOSS", Nickname(game));
        game.StartRace();
        Assert.True(game.Rival!.BotIsBoss());
        Assert.True(game.Rival.Behaviour.AdditionalMaxSpeed > 0);
        Assert.NotNull(game.Rival.DesignView.Transform.Find("Boss dress"));
    });

    /// <summary>Only the look grows, from the road up: a boss with a larger body would race differently.</summary>
    [Fact]
    public void EveryBossLookStandsWellOverThePlayersSizeOnTheSameBody() => TestTrack.Play(game =>
    {
        for (var boss = 0; boss < G.Instance.Configs.BossItems.Count; boss++)
        {
            // The index is stored before Lay because the rival is dressed as the level is built;
            // stored later, it would leave the previous boss standing.
            StoredSettings.SetInt("BossItemSetIndex", boss);
            game.Lay("land 200", level: BossLevel);
            var rival = game.Rival!;
            game.Frame();

            Assert.Equal(game.Player.Require<BoxCollider>().Size, rival.Require<BoxCollider>().Size);
            var looks = rival.design.SceneObject.GetAllInChildren<AgentView>(includeInactive: true);
            // Zip stops at the shorter sequence without complaint, so the counts are compared
            // first; otherwise a vehicle with no look would go unchecked.
            Assert.Equal(rival.Vehicles.Length, looks.Count);
            foreach (var (look, item) in looks.Zip(rival.Vehicles))
            {
                var dress = look.Transform.Find("Boss dress")!;
                // Each look is measured in the frame of its own carrier, which keeps the rival's
                // place and heading on the track out of the comparison with the undressed model.
                var worn = Extent(rival.Transform, look.Transform.Find("Model")!, dress);
                var plain = Extent(item.View.Transform, item.View.Transform.Find("Model")!);
                // Height and width must both pass: a plain model 2 high and 1 wide needs a boss
                // more than 2.8 high and 1.4 wide.
                Assert.True(worn.Size.Y > plain.Size.Y * 1.4f && worn.Size.X > plain.Size.X * 1.4f, item.Name);
                if (item is CarVehicleConfig)
                {
                    // The lowest point of a car may differ by no more than 0.05, so the extra size
                    // has to go upwards and the wheels stay on the road.
                    Assert.Equal(plain.Min.Y, worn.Min.Y, 0.05f);
                }
            }
        }
    });

    /// <summary>The rival is dressed as the race is built; the player may still change looks in the shop before the start.</summary>
    [Fact]
    public void TheRivalNeverWearsAPlayersLookAndRivalsVary() => TestTrack.Play(game =>
    {
        // Looks are grouped by the last two digits of their ID, so 101 and 201 would share group
        // 1. Each group is then put on as one outfit.
        var garages = G.Instance.Configs.AllItems.Set.Cast<VehicleConf>().GroupBy(look => look.InstanceID % 100).ToList();
        void PutOn(IEnumerable<VehicleConf> looks)
        {
            foreach (var look in looks)
            {
                game.Save.AddItem(look);
                game.Save.UseItem(look);
            }
        }

        void AssertApart(string when)
        {
            // The second assertion guards the first: if the player's vehicles lagged behind the
            // save, the rival would be compared with looks that are no longer worn, and a clash
            // could pass unseen.
            var worn = game.Player.Vehicles.ToHashSet();
            Assert.All(game.Rival!.Vehicles, look => Assert.DoesNotContain(look, worn));
            Assert.True(worn.SetEquals(game.Save.GetUsedItemsConfigs<VehicleConf>()), when);
        }

        game.Lay("land 200");
        foreach (var (index, garage) in garages.Index())
        {
            PutOn(garage);
            // The level is built again after the looks are saved, so the rival is chosen against
            // the new outfit.
            game.JumpToLevel(TestTrack.LevelNumber);
            AssertApart($"built with looks {garage.Key}");

            // As the shop does when a look is put on behind the menu.
            var next = garages[(index + 1) % garages.Count];
            // The remainder makes the first group follow the last, so each group is worn once when
            // the race is built and once as a later change. SyncView then brings the player up to
            // the save without building the level again.
            PutOn(next);
            game.Player.SyncView();
            AssertApart($"changed to looks {next.Key}");
        }
    });

    [Fact]
    public void EachLookComesRoundForTheRivalsInTurn() => TestTrack.Play(_ =>
    {
        var cars = G.Instance.Configs.AllItems.GetAllConfigsForType(typeof(CarVehicleConfig));
        var wardrobe = new RivalWardrobe();
        var worn = cars[2];
        // One car is worn, which leaves Count - 1 to choose from, and twelve rounds of those are
        // drawn. With five cars that is 48 picks, and each of the four others must come up exactly
        // 12 times.
        var picks = Enumerable.Range(0, (cars.Count - 1) * 12).Select(_ => wardrobe.Pick(worn.GetType(), cars, worn)!).ToList();

        Assert.DoesNotContain(worn, picks);
        Assert.All(picks.CountBy(look => look), count => Assert.Equal(12, count.Value));
        // Pairs each pick with the one after it, so a look may not repeat even where one round
        // ends and the next begins.
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
        // When the worn car is the only one there is, it is returned all the same, since a rival
        // needs some vehicle.
        Assert.Equal(cars[0], new RivalWardrobe().Pick(worn.GetType(), cars[..1], cars[0]));
    });

    [Fact]
    public void TheBotFindsItsOwnWayOverEveryGround() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 60, land 30, wall 6, land 40, lava 16, land 30, tunnel 30, land 20");
        // With the player held still the bot has to finish first, so the lose window marks the end
        // of its run.
        game.Player.ForceStop();
        HashSet<string> forms = [];

        // Add returns false for a form already seen, which would cut the condition short; "is var
        // _" matches either result, so the form is recorded and the window is still looked for at
        // each check.
        game.Until(() => forms.Add(game.Rival!.Behaviour.GetType().Name) is var _ && game.Shows<LoseWindow>(), 40);

        Assert.Equal(["Boat", "Car", "Plane"], forms.Order());
    });

    [Fact]
    public void ATrailingBotIsCarriedUnseenThroughWhateverIsInItsWay() => TestTrack.Play(game =>
    {
        game.Start("land 400");
        var bot = game.Rival!;
        // Holding the bot while the player drives on for 2.5 seconds opens the gap that makes it a
        // trailing bot.
        bot.FreezeAgent();
        game.Wait(2.5f);
        var barrier = Scene.Create("Barrier", game.Session.AgentLevel!.Transform);
        barrier.Layer = RaceLayers.Ceiling;
        // Racers advance towards lower X, so Left is ahead. Centred 12 ahead and 8 deep, the box
        // fills the stretch from 8 to 16 in front of the bot, and at 100 high and wide it leaves
        // no way round.
        barrier.Transform.Position = bot.Transform.Position + Vector3.Left * 12;
        barrier.Add<BoxCollider>(box => box.Size = new(8, 100, 100));

        game.Until(() => bot.Require<Imba>().IsFollowingPath, 10);
        Assert.False(bot.DesignView.SceneObject.IsActive);
        game.Until(() => !bot.Require<Imba>().IsFollowingPath, 10);
        game.Wait(1);

        Assert.True(bot.DesignView.SceneObject.IsActive);
        // Twenty past the centre is sixteen past the far face, so the bot was carried through and
        // not merely up to the barrier.
        Assert.True(bot.X() < barrier.Transform.Position.X - 20);
        // X is zeroed on both sides, which leaves height and lane: the bot must be set down where
        // it would have been driving.
        Assert.Equal(bot.Transform.Position with { X = 0 }, game.Session.AgentLevel.StartPosition with { X = 0 }, IsNear);
    });

    /// <summary>Water veils what is in it, but a racer kept in sight is painted again, which costs a frame its triangles.</summary>
    [Fact]
    public void ARivalIsKeptInSightOnlyWhileItSinks() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 300");
        var rival = game.Rival!;
        var kept = rival.Require<KeptInSight>();
        // Stops the rival from changing form by itself; it would otherwise take to its boat and
        // never sink.
        rival.Require<AgentSwitchStates>().Stop();
        game.Player.ForceStop();
        Assert.False(kept.Enabled);

        game.Until(() => rival.Behaviour.IsInWater, 10);
        game.Frame();
        Assert.True(kept.Enabled);

        // The boat is put on by hand while the rival is out on the water, so what ends the sinking
        // is the form and not a return to land.
        rival.SetBehaviour(Array.Find(rival.Vehicles, form => form is BoatVehicleConfig)!, playSound: false);
        game.Frame();
        Assert.False(kept.Enabled);
    });

    /// <summary>
    /// Framed by drawing back as far as it took, the player's vehicle shrank to 60 pixels across at 540 by 960 for a rival
    /// six or eight behind. The camera now draws back only as far as the vehicle stays whole and at least 90 across, and a
    /// rival too far behind for that leaves the picture.
    /// </summary>
    [Fact]
    public void TheCameraFramesARivalBehindOnlyAsFarAsThePlayerStaysLarge() => TestTrack.Play(game =>
    {
        game.Start("land 400");
        var button = game.FormButton(game.Player.CurrentConfig)!._button;
        var buttonsTop = button.SceneObject.GetInParents<Canvas>()!.ViewportRectOf((UiRect)button.Transform).Max.Y;

        Vector3 Hold(float behind)
        {
            // The rival is put back on every frame because both racers keep moving, and 150 frames
            // give the camera time to settle. Subtracting Left moves it to the rear, and it keeps
            // its own Z, and so its lane. The offset returned is relative to the player, so holds
            // made at different points of the road can be compared.
            for (var frame = 0; frame < 150; frame++)
            {
                game.Rival!.Transform.Position = game.Player.Transform.Position with { Z = game.Rival.Transform.Position.Z };
                game.Rival.Transform.Position -= Vector3.Left * behind;
                game.Frame();
            }

            return Camera.Main.Transform.Position - game.Player.Transform.DrawPosition;
        }

        var beside = Hold(0);
        foreach (var behind in new[] { 3f, 6f, 7f, 8f })
        {
            var framed = Hold(behind);
            var player = PlayerWidth.InPicture(game.Player);
            Assert.True(player.Min.X > 0 && player.Max.X < 1 && player.Min.Y > 0 && player.Max.Y < 1, $"{behind} behind: {player}");
            Assert.True(PlayerWidth.Of(game.Player) >= 90, $"{behind} behind: {PlayerWidth.Of(game.Player)} pixels");
            if (behind == 3)
            {
                // As much as the camera may draw back brings the rival's middle into the picture, above the buttons.
                var rival = Camera.Main.WorldToViewport(game.Rival!.Transform.Position);
                Assert.True(rival.X is > 0 and < 1 && rival.Y > buttonsTop, $"3 behind, at {rival}");
                Assert.True(Vector3.Distance(beside, framed) > 0.3f, "3 behind, not framed");
            }
        }

        // At 40 behind the rival is given up, and the camera must return to within 0.5 of where it
        // stood with the rival alongside.
        Assert.Equal(0, Vector3.Distance(beside, Hold(40)), 0.5f);
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void CoinsRacersAndLanesLineUpOnEveryWidthOfRoad(bool wide, bool solo) => TestTrack.Play(game =>
    {
        game.Lay("land 100 coins", solo, wide);
        // A solo race has no second road; its entry is null and OfType leaves it out below.
        Level?[] roads = [game.Session.PlayerLevel, game.Session.AgentLevel];
        // Rounding to two places lets positions serve as set keys: 1.499 and 1.501 both become
        // 1.5.
        var coinLanes = Scene.FindAll<Coin>().Select(coin => MathF.Round(coin.Transform.Position.Z, 2)).ToHashSet();

        Assert.All(roads.OfType<Level>(), road => Assert.Contains(MathF.Round(road.Agent.Transform.Position.Z, 2), coinLanes));
        Assert.Equal(game.Player.Transform.Position.Z, game.Session.PlayerLevel.Line!._playerRoad.Position.Z, 1.01f);
        Assert.Equal(solo, game.Rival is null);
    });

    /// <summary>The bounds of the meshes of the parts of a look, in the frame of what carries it.</summary>
    private static Bounds Extent(Transform frame, params Transform[] parts)
    {
        Matrix4x4.Invert(frame.WorldMatrix, out var toFrame);
        // Inactive parts are included because only the vehicle in use need be showing.
        var points = parts.SelectMany(part => part.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true))
            .SelectMany(part => part.Mesh!.Vertices.Select(vertex =>
                Vector3.Transform(vertex.Position, part.Transform.WorldMatrix * toFrame)))
            .ToList();
        // The bounds start from the first vertex, not from an empty box that would draw in the
        // origin, so the parts must hold at least one vertex.
        return points.Aggregate(new Bounds(points[0], points[0]), (all, point) => all.Enclosing(point));
    }

    private static bool IsNear(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.2f;

    private static string Nickname(GameRun game) => game.Rival!.SceneObject.GetInChildren<NicknameGenerator>()!._text.Value;
}
