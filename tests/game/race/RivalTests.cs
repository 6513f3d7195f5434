using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class RivalTests
{
    private const int BossLevel = 14;

    [Fact]
    public void TheBotIsRevealedHalfwayThroughTheLightsAndABossStandsThereFromTheStart() => TestTrack.Play(game =>
    {
        game.Lay("land 200");
        game.Tap("Play");
        game.Wait(0.9f);
        Assert.False(game.Rival!.SceneObject.IsActive);
        game.Wait(0.2f);
        Assert.Contains(Nickname(game), GameSettings.opponents.nicknames);
        game.Until(() => game.IsRacing, 1);
        Assert.Null(game.Rival.DesignView.Transform.Find("Boss dress"));

        game.Lay("land 200", level: BossLevel);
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
            StoredSettings.SetInt("BossItemSetIndex", boss);
            game.Lay("land 200", level: BossLevel);
            var rival = game.Rival!;
            game.Frame();

            Assert.Equal(game.Player.Require<BoxCollider>().Size, rival.Require<BoxCollider>().Size);
            var looks = rival.design.SceneObject.GetAllInChildren<AgentView>(includeInactive: true);
            Assert.Equal(rival.Vehicles.Length, looks.Count);
            foreach (var (look, item) in looks.Zip(rival.Vehicles))
            {
                var dress = look.Transform.Find("Boss dress")!;
                var worn = Extent(rival.Transform, look.Transform.Find("Model")!, dress);
                var plain = Extent(item.View.Transform, item.View.Transform.Find("Model")!);
                Assert.True(worn.Size.Y > plain.Size.Y * 1.4f && worn.Size.X > plain.Size.X * 1.4f, item.Name);
                if (item is CarVehicleConfig)
                {
                    Assert.Equal(plain.Min.Y, worn.Min.Y, 0.05f);
                }
            }
        }
    });

    [Fact]
    public void TheBotFindsItsOwnWayOverEveryGround() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 60, land 30, wall 6, land 40, lava 16, land 30, tunnel 30, land 20");
        game.Player.ForceStop();
        HashSet<string> forms = [];

        game.Until(() => forms.Add(game.Rival!.Behaviour.GetType().Name) is var _ && game.Shows<LoseWindow>(), 40);

        Assert.Equal(["Boat", "Car", "Plane"], forms.Order());
    });

    [Fact]
    public void ATrailingBotIsCarriedUnseenThroughWhateverIsInItsWay() => TestTrack.Play(game =>
    {
        game.Start("land 400");
        var bot = game.Rival!;
        bot.FreezeAgent();
        game.Wait(2.5f);
        var barrier = Scene.Create("Barrier", game.Session.AgentLevel!.Transform);
        barrier.Layer = RaceLayers.Ceiling;
        barrier.Transform.Position = bot.Transform.Position + Vector3.Left * 12;
        barrier.Add<BoxCollider>(box => box.Size = new(8, 100, 100));

        game.Until(() => bot.Require<Imba>().IsFollowingPath, 10);
        Assert.False(bot.DesignView.SceneObject.IsActive);
        game.Until(() => !bot.Require<Imba>().IsFollowingPath, 10);
        game.Wait(1);

        Assert.True(bot.DesignView.SceneObject.IsActive);
        Assert.True(bot.X() < barrier.Transform.Position.X - 20);
        Assert.Equal(bot.Transform.Position with { X = 0 }, game.Session.AgentLevel.StartPosition with { X = 0 }, IsNear);
    });

    [Fact]
    public void TheCrownGoesToTheLeaderUntilTheRaceIsDecided() => TestTrack.Play(game =>
    {
        game.Start("land 200");
        var crown = Scene.Find<RaceLeaderPresenter>()!.Transform.Children[^1].SceneObject;

        var tag = game.Rival!.SceneObject.GetInChildren<NicknameGenerator>()!._view.Transform;
        List<float> tagHeights = [];
        foreach (var leader in new[] { game.Rival!, game.Player })
        {
            leader.Transform.Position += Vector3.Left * (leader.IsBot ? 10 : 20);
            game.Frame();
            game.Frame();
            Assert.Equal(leader.DesignView.GetLeaderIdPosition(), crown.Transform.Position, IsNear);
            tagHeights.Add(tag.Position.Y - game.Rival.Transform.Position.Y);
        }

        // The rival's tag stands over the crown while the rival wears it, and comes down to the rival without it.
        Assert.InRange(tagHeights[0] - tagHeights[1], 0.4f, 0.6f);

        game.Session.AgentLevel!.PutPastFinish();
        game.Wait(0.05f);
        Assert.False(crown.IsActive);
    });

    /// <summary>Water veils what is in it, but a racer kept in sight is painted again, which costs a frame its triangles.</summary>
    [Fact]
    public void ARivalIsKeptInSightWhileItSinksAndSoIsTheCrownOverIt() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 300");
        var rival = game.Rival!;
        var kept = rival.Require<KeptInSight>();
        var crown = Scene.Find<RaceLeaderPresenter>()!.Transform.Children[^1].SceneObject.Require<KeptInSight>();
        rival.Require<AgentSwitchStates>().Stop();
        game.Player.ForceStop();
        Assert.False(kept.Enabled);

        game.Until(() => rival.Behaviour.IsInWater, 10);
        game.Frame();
        Assert.True(kept.Enabled && crown.Enabled);

        rival.SetBehaviour(Array.Find(rival.Vehicles, form => form is BoatVehicleConfig)!, playSound: false);
        game.Frame();
        Assert.False(kept.Enabled || crown.Enabled);
    });

    [Fact]
    public void TheNameTagStaysWholeInsideThePictureWhereverTheRivalIs() => TestTrack.Play(game =>
    {
        game.Start("land 300");
        var tag = game.Rival!.SceneObject.GetInChildren<NicknameGenerator>()!;
        tag.SetName("Thunderclapper");
        var plate = tag._background.SceneObject.Require<MeshRenderer>();

        // Two units behind, the rival is so near the camera that a tag of its full size would cover the road; six behind,
        // the camera has drawn back to show it. Far ahead, the tag must not dwindle to a speck.
        foreach (var ahead in new[] { -6f, -2f, 0f, 6f, 14f, 60f })
        {
            for (var frame = 0; frame < 60; frame++)
            {
                game.Rival.Transform.Position = game.Player.Transform.Position with { Z = game.Rival.Transform.Position.Z };
                game.Rival.Transform.Position += Vector3.Left * ahead;
                game.Frame();
            }

            var corners = plate.Mesh!.Vertices
                .Select(vertex => Camera.Main.WorldToViewport(Vector3.Transform(vertex.Position, plate.Transform.WorldMatrix)))
                .ToList();
            var across = corners.ConvertAll(corner => corner.X);
            var width = across.Max() - across.Min();
            Assert.InRange(across.Min(), 0, 1);
            Assert.InRange(across.Max(), 0, 1);
            Assert.InRange(width, 0.05f, 0.36f);
            Assert.True(corners.Max(corner => corner.Y) - corners.Min(corner => corner.Y) > 0.028f, $"{ahead} ahead");
        }
    });

    /// <summary>Unframed, a rival three lengths behind passed under the form buttons, and one six behind out of the picture.</summary>
    [Fact]
    public void ARivalNearBehindIsFilmedAboveTheFormButtonsAndOneFarBehindIsLetGo() => TestTrack.Play(game =>
    {
        game.Start("land 400");
        var button = game.FormButton(game.Player.CurrentConfig)!._button;
        var buttonsTop = button.SceneObject.GetInParents<Canvas>()!.ViewportRectOf((UiRect)button.Transform).Max.Y;

        Vector3 Hold(float behind)
        {
            for (var frame = 0; frame < 150; frame++)
            {
                game.Rival!.Transform.Position = game.Player.Transform.Position with { Z = game.Rival.Transform.Position.Z };
                game.Rival.Transform.Position -= Vector3.Left * behind;
                game.Frame();
            }

            return Camera.Main.Transform.Position - game.Player.Transform.DrawPosition;
        }

        var beside = Hold(0);
        var framed = Vector3.Zero;
        foreach (var behind in new[] { 3f, 6f, 8f })
        {
            framed = Hold(behind);
            var corners = game.Rival!.SceneObject.GetAllInChildren<MeshRenderer>()
                .SelectMany(part => part.Mesh!.Vertices.Select(vertex =>
                    Camera.Main.WorldToViewport(Vector3.Transform(vertex.Position, part.Transform.WorldMatrix))))
                .ToList();
            Assert.True(corners.Min(corner => corner.Y) > buttonsTop, $"{behind} behind, under the buttons");
            Assert.InRange(corners.Min(corner => corner.X), 0, 1);
        }

        // The camera trails a little more as the player gathers speed, but far less than it draws back for the rival.
        Assert.True(Vector3.Distance(beside, framed) > 3);
        Assert.Equal(0, Vector3.Distance(beside, Hold(40)), 0.5f);
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void CoinsRacersAndLanesLineUpOnEveryWidthOfRoad(bool wide, bool solo) => TestTrack.Play(game =>
    {
        game.Lay("land 100 coins", solo, wide);
        Level?[] roads = [game.Session.PlayerLevel, game.Session.AgentLevel];
        var coinLanes = Scene.FindAll<Coin>().Select(coin => MathF.Round(coin.Transform.Position.Z, 2)).ToHashSet();

        Assert.All(roads.OfType<Level>(), road => Assert.Contains(MathF.Round(road.Agent.Transform.Position.Z, 2), coinLanes));
        Assert.Equal(game.Player.Transform.Position.Z, game.Session.PlayerLevel.Line!._playerRoad.Position.Z, 1.01f);
        Assert.Equal(solo, game.Rival is null);
    });

    /// <summary>The bounds of the meshes of the parts of a look, in the frame of what carries it.</summary>
    private static Bounds Extent(Transform frame, params Transform[] parts)
    {
        Matrix4x4.Invert(frame.WorldMatrix, out var toFrame);
        var points = parts.SelectMany(part => part.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true))
            .SelectMany(part => part.Mesh!.Vertices.Select(vertex =>
                Vector3.Transform(vertex.Position, part.Transform.WorldMatrix * toFrame)))
            .ToList();
        return points.Aggregate(new Bounds(points[0], points[0]), (all, point) => all.Enclosing(point));
    }

    private static bool IsNear(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.2f;

    private static string Nickname(GameRun game) => game.Rival!.SceneObject.GetInChildren<NicknameGenerator>()!._text.Value;
}
