using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>What the boss wears over whichever look it drives: dark red paint, a pair of horns and a smouldering glow.</summary>
internal static class BossLivery
{
    /// <summary>Multiplies each look's own colours, so that every look stays itself but turns sinister.</summary>
    private static readonly Material Livery = new()
    {
        Name = "Boss livery",
        Color = Color.Hex("#FF6A78"),
        Gloss = 0.8f,
        Emission = 0.12f,
    };

    public static void Dress(SceneObject racer) => racer.Add<BossDress>(dress =>
        (dress._emblem, dress._livery, dress._growth) = (Emblem(), Livery, 1.2f));

    private static SceneObject Emblem()
    {
        var emblem = new SceneObject("Boss emblem");
        emblem.Show(Horns(), Material.Glossy, castsShadows: true);
        emblem.Child("Embers", Vector3.Up * 0.2f).Emit(
            new()
            {
                Rate = 14,
                Loops = true,
                Lifetime = (0.5f, 0.9f),
                Speed = (0.6f, 1.4f),
                Size = (0.25f, 0.45f),
                Spread = 25,
                Volume = new(0.5f, 0.1f, 0.4f),
                Gravity = -1.5f,
                Shape = ParticleShape.Soft,
                Colors = [Paints.Orange, Paints.Red, Paints.Yellow],
                SizeOverLife = Curve.Through((0, 1), (1, 0.2f)),
                IsAdditive = true,
                IsLocal = true,
            },
            playsOnEnable: true);
        return emblem;
    }

    /// <summary>Ivory horns that curl out and up from a dark band, one to each side of the roof.</summary>
    private static Mesh Horns()
    {
        var mesh = new MeshBuilder();
        mesh.Mirrored(() => mesh
            .Sphere(new(0, 0.02f, 0.3f), 0.13f, Paints.Navy, 8)
            .Cylinder(new(0, 0, 0.3f), new(0.05f, 0.3f, 0.5f), 0.12f, Paints.Cream, 8, endRadius: 0.08f)
            .Cylinder(new(0.05f, 0.3f, 0.5f), new(-0.05f, 0.6f, 0.58f), 0.08f, Paints.Cream, 8, endRadius: 0.015f));
        return mesh.Build("Boss horns");
    }
}
