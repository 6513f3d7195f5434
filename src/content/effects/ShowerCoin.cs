using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The coin of the reward screens. It is tiny, as it hangs less than a unit before the camera.</summary>
internal static class ShowerCoin
{
    private const float Scale = 0.024f;

    public static Coin Build()
    {
        var mesh = new MeshBuilder();
        using var facingUp = mesh.At(default, new(0, 0, 90), new(Scale));
        var coin = new SceneObject("Coin");
        coin.Show(mesh.Add(PickupModels.Coin).Build("Coin"), PickupModels.Shiny);
        return coin.Add<Coin>();
    }
}
