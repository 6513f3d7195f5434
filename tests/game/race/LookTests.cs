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
}
