namespace Quorvel.Content;

/// <summary>Models that landscapes share, each in its own colours. Their feet reach into the ground, for slopes.</summary>
internal static class Sights
{
    public static readonly Color Timber = Color.Hex("#8A5A3B");
    public static readonly Color Lamplight = Color.Hex("#FFDD7A").WithAlpha(0);

    public static Color[] Colors(params string[] codes) => Array.ConvertAll(codes, Color.Hex);

    /// <summary>A level ring of points, pushed in and out by up to <paramref name="roughness"/> of its radius.</summary>
    public static Vector3[] Ring(float radius, float y, int sides, float roughness = 0, int seed = 0) =>
    [
        .. Enumerable.Range(0, sides).Select(side =>
        {
            var reach = radius * (1 + (Noise.Speckle(side, seed) * 2 - 1) * roughness);
            return new Vector3(reach * Maths.Sin(360f * side / sides), y, reach * Maths.Cos(360f * side / sides));
        }),
    ];

    public static Mesh Rock(Color color, int seed) => new MeshBuilder()
        .Loft([Ring(1.2f, -0.5f, 5, 0.3f, seed), Ring(1.3f, 0.5f, 5, 0.3f, seed), Ring(0.65f, 1.2f, 5, 0.4f, seed + 1)], color)
        .Build("Rock");

    /// <summary>A house with its gable, its door and two windows towards +x.</summary>
    public static MeshBuilder House(Color wall, Color roof, Color window)
    {
        var mesh = new MeshBuilder();
        using var frame = mesh.At(default, new(0, 90, 0));
        mesh.Prism([new(-2.6f, -1.5f), new(2.6f, -1.5f), new(2.6f, 3), new(0, 5.2f), new(-2.6f, 3)], -3, 3, wall);
        mesh.Box(new(0, 1, 3), new(1.2f, 2.2f, 0.2f), Timber.Darker(0.3f));
        mesh.Box(new(0, 3.5f, 3), new(0.9f, 0.9f, 0.2f), window);
        mesh.Box(new(1.3f, 5, -1.2f), new(0.8f, 2, 0.8f), wall.Darker(0.25f));
        foreach (var side in (int[])[-1, 1])
        {
            mesh.Prism([new(0, 5.15f), new(side * 3.3f, 2.4f), new(side * 3.3f, 2.95f), new(0, 5.75f)], -3.5f, 3.5f, roof);
            mesh.Box(new(side * 1.65f, 1.7f, 3), new(0.9f, 1, 0.2f), window);
            mesh.Box(new(0, 1.6f, side * 1.4f), new(5.4f, 1, 1.2f), window);
        }

        return mesh;
    }

    /// <summary>A plot's length of fence, running from its origin along -x.</summary>
    public static Mesh Fence(Color color)
    {
        var mesh = new MeshBuilder();
        for (var x = 0f; x < Plot.Length; x += 4)
        {
            mesh.Box(new(-x, 0.8f, 0), new(0.3f, 1.6f, 0.3f), color);
        }

        return mesh.Box(new(-Plot.Length / 2, 1.25f, 0), new(Plot.Length, 0.2f, 0.12f), color)
            .Box(new(-Plot.Length / 2, 0.65f, 0), new(Plot.Length, 0.2f, 0.12f), color)
            .Build("Fence");
    }

    public static Mesh Balloon(Color stripe, Color other)
    {
        (float Radius, float Y)[] profile = [(0.7f, 2), (2.6f, 4.4f), (3.4f, 6.6f), (2.9f, 8.6f), (1.3f, 9.8f)];
        var mesh = new MeshBuilder()
            .Loft([.. profile.Select(ring => Ring(ring.Radius, ring.Y, 12))], (_, side) => side % 2 == 0 ? stripe : other)
            .Box(new(0, 0.45f, 0), new(1.2f, 0.9f, 1.2f), Timber);
        return mesh.Mirrored(() => mesh.Cylinder(new(0, 0.9f, 0.5f), new(0, 2.1f, 0.65f), 0.07f, Timber, 3)).Build("Balloon");
    }

    /// <summary>Hangs a model in the air, where it slowly rises and sinks.</summary>
    public static void Fly(Plot plot, Mesh model, float z, float y) =>
        plot.Moving(model, new(plot.X(0.5f), y, z), part => Props.Floating(part, distance: 2, time: 4));

    public static Mesh Scaled(Mesh model, float scale)
    {
        var mesh = new MeshBuilder();
        using var frame = mesh.At(default, scale: new(scale));
        return mesh.Add(model).Build(model.Name);
    }
}
