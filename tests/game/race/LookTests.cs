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

        for (var frame = 0; frame < 120; frame++)
        {
            game.Stage.Frame(1 / 60f);
            Assert.All(trails, trail => Assert.False(trail.Particles.IsEmpty));
        }

        game.Player.FreezeAgent();
        game.Wait(2);
        Assert.All(trails, trail => Assert.True(trail.Particles.IsEmpty));
    });

    [Fact]
    public void EveryLookIsCheapToDraw() => TestTrack.Play(_ => Assert.All(G.Instance.Configs.AllItems.Set.Cast<Item>(), look =>
    {
        var triangles = look.View.GetAllInChildren<MeshRenderer>().Sum(part => part.Mesh!.Indices.Length / 3);
        Assert.True(triangles is > 0 and <= 3000, $"{look.Name} has {triangles} triangles");
    }));

    [Fact]
    public void ACarSinksAndWallowsInWaterAndComesOutLevel() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 40, land 200", solo: true);
        var body = game.Player.DesignView._body!;
        var rest = (body.LocalPosition, body.LocalRotation);
        game.Until(() => game.Player.Behaviour.IsInWater);
        game.Wait(0.5f);

        Assert.True(game.Player.Behaviour.IsInWater);
        Assert.True(body.LocalPosition.Y < rest.LocalPosition.Y - 0.3f, $"In water the car's body is at {body.LocalPosition}.");
        var turns = new HashSet<Quaternion>();
        for (var frame = 0; frame < 30 && game.Player.Behaviour.IsInWater; frame++)
        {
            turns.Add(body.LocalRotation);
            game.Stage.Frame(1 / 30f);
        }

        Assert.True(turns.Count > 5, "The car in water does not roll.");
        game.Until(() => !game.Player.Behaviour.IsInWater);
        game.Wait(1);
        Assert.Equal(rest, (body.LocalPosition, body.LocalRotation));
    });

    [Fact]
    public void AHurtRacerFlashesAndShakesAndIsItselfAgainAfter() => TestTrack.Play(game =>
    {
        game.Start("land 300", solo: true);
        game.Wait(0.5f);
        var look = game.Player.DesignView;
        var body = look._body!;
        var paint = look.SceneObject.GetAllInChildren<MeshRenderer>().Select(part => (part, part.Material)).ToList();
        var rest = body.LocalPosition;

        game.Player.Health.ApplyDamage(new(game.Player.Transform.Position, 0.1f, DamageType.Lava));
        game.Stage.Frame(1 / 60f);

        Assert.Contains(paint, each => each.part.Material != each.Material);
        Assert.NotEqual(rest, body.LocalPosition);
        game.Wait(0.5f);
        Assert.All(paint, each => Assert.Same(each.Material, each.part.Material));
        Assert.Equal(rest, body.LocalPosition);
    });
}
