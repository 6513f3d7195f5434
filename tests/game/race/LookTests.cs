/*
 * Races vehicles over laid tracks and checks how they look: a boat's wake, how high boats ride,
 * how a car sinks, how a hurt racer flashes, and how many triangles a look costs. The race tests
 * start a race, advance it by waiting, by a condition or by single stage frames, and read the
 * racer's DesignView and the renderers under it. What they compare with later, such as a resting
 * pose or the materials, has to be read before the water or the damage changes it. ShareAboveWater
 * measures the boats from the state the last frame left.
 */
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class LookTests
{
    [Fact]
    public void ABobbingBoatKeepsItsWakeAndAFrozenOneHasNone() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 200, land 50", solo: true);
        game.Drive(() => game.Player.Behaviour is Boat { IsInWater: true });
        game.Wait(0.5f);
        var trails = game.Player.DesignView.SceneObject.GetInChildren<LingeringTrails>()!.Trails;

        // Two seconds at 60 frames each, checked in each frame, so that a single gap in the wake
        // as the hull bobs is enough to fail.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Stage.Frame(1 / 60f);
            Assert.All(trails, trail => Assert.False(trail.Particles.IsEmpty));
        }

        game.Player.FreezeAgent();
        // Particles already in the water need time to die out; the same trails as before must then
        // be empty.
        game.Wait(2);
        Assert.All(trails, trail => Assert.True(trail.Particles.IsEmpty));
    });

    /// <summary>
    /// A car sinks deep in water, and a boat that it turns into rises slowly to the top; a boss's look is grown from the
    /// road up, so it reaches deeper still. Every boat, whatever its size, must show above the water from the switch on.
    /// </summary>
    [Fact]
    public void EveryBoatOfEverySizeRidesOnTheWater() => TestTrack.Play(game =>
    {
        const string Course = "land 30, water 200, land 50";
        List<string> sunk = [];
        // The wait of 1.2 seconds lets the car sink first, so that the boat starts from below. The
        // two callers differ only in how they change the form: the player switches, the rival gets
        // its behaviour set.
        void RideAfterSinking(AgentMovement racer, Action toBoat)
        {
            game.Until(() => racer.Behaviour.IsInWater, 10);
            game.Wait(1.2f);
            toBoat();
            game.Frame();
            var lowest = 1f;
            for (var frame = 0; frame < 90 && racer.Behaviour is Boat { IsInWater: true }; frame++)
            {
                game.Stage.Frame(1 / 60f);
                lowest = MathF.Min(lowest, ShareAboveWater(racer));
            }

            // The worst of up to 90 frames decides: one dip to 55% is noted even if the boat rides
            // at 90% afterwards. Failures are gathered, not asserted here, so that one run names
            // them all.
            if (lowest < 0.6f)
            {
                sunk.Add($"{racer.CurrentConfig.Name}{(racer.IsBot ? " (boss)" : "")}: {lowest:P0} above");
            }
        }

        foreach (var boat in G.Instance.Configs.AllItems.Set.OfType<BoatVehicleConfig>())
        {
            game.Save.AddItem(boat);
            game.Save.UseItem(boat);
            game.Start(Course, solo: true);
            RideAfterSinking(game.Player, () => game.SwitchTo(AgentBehavioursEnum.Boat));
        }

        for (var boss = 0; boss < G.Instance.Configs.BossItems.Count; boss++)
        {
            StoredSettings.SetInt("BossItemSetIndex", boss);
            game.Lay(Course, level: 14);
            game.StartRace();
            var rival = game.Rival!;
            // Without this the rival could turn into a boat by itself before it has sunk.
            rival.Require<AgentSwitchStates>().Stop();
            RideAfterSinking(rival, () => rival.SetBehaviour(Array.Find(rival.Vehicles, form => form is BoatVehicleConfig)!, false));
        }

        Assert.Empty(sunk);
    });

    /// <summary>The share of the points of a look's solid model that lie over the water's surface beside it.</summary>
    private static float ShareAboveWater(AgentMovement racer)
    {
        var at = racer.Transform.Position;
        // The highest sheet whose X span holds the racer. There must be one, as Max throws on an
        // empty sequence.
        var surface = Scene.FindAll<MeshRenderer>()
            .Where(sheet => sheet.SceneObject.Layer == RaceLayers.Water && sheet.Bounds.Min.X < at.X && at.X < sheet.Bounds.Max.X)
            .Max(sheet => sheet.Bounds.Max.Y);
        var points = racer.DesignView._body!.SceneObject.GetAllInChildren<MeshRenderer>()
            .Where(part => !part.Material.IsBlended)
            .SelectMany(part => part.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Transform.WorldMatrix)))
            .ToList();
        // The cast keeps the division from being whole: 45 of 60 points give 0.75, not 0.
        return points.Count(point => point.Y > surface) / (float)points.Count;
    }

    [Fact]
    public void EveryLookIsCheapToDraw() => TestTrack.Play(_ => Assert.All(G.Instance.Configs.AllItems.Set.Cast<Item>(), look =>
    {
        // Three indices make a triangle, so all parts of a look together may hold up to 9000
        // indices. A look without any fails too.
        var triangles = look.View.GetAllInChildren<MeshRenderer>().Sum(part => part.Mesh!.Indices.Length / 3);
        Assert.True(triangles is > 0 and <= 3000, $"{look.Name} has {triangles} triangles");
    }));

    [Fact]
    public void ACarSinksAndWallowsInWaterAndComesOutLevel() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 40, land 200", solo: true);
        var body = game.Player.DesignView._body!;
        // Local values, so that the racer's own travel along the road does not count as a change.
        var rest = (body.LocalPosition, body.LocalRotation);
        game.Until(() => game.Player.Behaviour.IsInWater);
        game.Wait(0.5f);

        Assert.True(game.Player.Behaviour.IsInWater);
        Assert.True(body.LocalPosition.Y < rest.LocalPosition.Y - 0.3f, $"In water the car's body is at {body.LocalPosition}.");
        // A set keeps only distinct rotations: a body that holds still leaves one, and the test
        // wants at least six within a second.
        var turns = new HashSet<Quaternion>();
        for (var frame = 0; frame < 30 && game.Player.Behaviour.IsInWater; frame++)
        {
            turns.Add(body.LocalRotation);
            game.Stage.Frame(1 / 30f);
        }

        Assert.True(turns.Count > 5, "The car in water does not roll.");
        game.Until(() => !game.Player.Behaviour.IsInWater);
        game.Wait(1);
        // The comparison is exact, so the body must be put back to its resting pose and not merely
        // come near it.
        Assert.Equal(rest, (body.LocalPosition, body.LocalRotation));
    });

    [Fact]
    public void AHurtRacerFlashesAndShakesAndIsItselfAgainAfter() => TestTrack.Play(game =>
    {
        game.Start("land 300", solo: true);
        game.Wait(0.5f);
        var look = game.Player.DesignView;
        var body = look._body!;
        // Each renderer is paired with its material object before the first hit; the checks below
        // compare references, so an equal copy would not pass as the racer's own paint.
        var paint = look.SceneObject.GetAllInChildren<MeshRenderer>().Select(part => (part, part.Material)).ToList();
        var rest = body.LocalPosition;

        // Lava hurts in every physics step; at no instant of it may the racer show its own paint, or a picture may miss it.
        for (var frame = 0; frame < 40; frame++)
        {
            game.Player.Health.ApplyDamage(new(game.Player.Transform.Position, 0.01f, DamageType.Lava));
            game.Stage.Frame(1 / 60f);
            Assert.All(paint, each => Assert.NotSame(each.Material, each.part.Material));
        }

        Assert.NotEqual(rest, body.LocalPosition);
        game.Wait(0.5f);
        Assert.All(paint, each => Assert.Same(each.Material, each.part.Material));
        Assert.Equal(rest, body.LocalPosition);
    });
}
