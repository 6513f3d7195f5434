namespace Quorvel.Content;

/// <summary>The coin of the reward screens. It is tiny, as it hangs less than a unit before the camera.</summary>
internal static class ShowerCoin
{
    public static Coin Build()
    {
        var mesh = new MeshBuilder()
            .Cylinder(new(0, -0.006f, 0), new(0, 0.006f, 0), 0.01f, Palette.Coin.Darker(0.12f), 14)
            .Cylinder(new(0, -0.008f, 0), new(0, 0.008f, 0), 0.007f, Palette.Coin.Lighter(0.25f), 14);
        var coin = new SceneObject("Coin");
        coin.Show(mesh.Build("Coin"), new Material { Gloss = 0.7f, Emission = 0.45f });
        return coin.Add<Coin>();
    }
}
