using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class CoverTests
{
    /// <summary>
    /// A mill on either road turned to glass for good once the player reached its own, and floated see-through across both
    /// lanes behind the player and through the rival for the rest of the race.
    /// </summary>
    [Fact]
    public void AMillIsGlassOnlyWhileItStandsBetweenTheCameraAndThePlayer() => TestTrack.Play(game =>
    {
        game.Start("land 300 mill@0.5");
        var mills = Scene.FindAll<SeeThrough>().ToLookup(mill => mill.SceneObject.GetInParents<Level>() == game.Session.PlayerLevel);
        var (mine, theirs) = (mills[true].Single(), mills[false].Single());

        bool IsGlass(SeeThrough mill) => mill.SceneObject.GetAllInChildren<MeshRenderer>().All(part => part.Material.IsBlended);
        bool GlassWithPlayerAt(float fromMill)
        {
            for (var frame = 0; frame < 30; frame++)
            {
                game.Player.Transform.Position = game.Player.Transform.Position with { X = mine.Transform.Position.X + fromMill };
                game.Rival!.Transform.Position = game.Player.Transform.Position with { Z = game.Rival.Transform.Position.Z };
                game.Frame();
            }

            Assert.False(IsGlass(theirs));
            return IsGlass(mine);
        }

        Assert.Equal([false, true, true, false], new[] { 6f, 0f, -4f, -20f }.Select(GlassWithPlayerAt));
    });
}
