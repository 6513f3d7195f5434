using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The block that a racer is frozen in, and the pieces that it breaks into.</summary>
internal static class Ice
{
    public static readonly Color Frost = Color.Hex("#A8ECFF");

    private static readonly Material Clear = new() { Name = "Ice", Gloss = 0.9f, Emission = 0.45f, IsTransparent = true };
    private static readonly Mesh Shard = new MeshBuilder().Ellipsoid(default, new(0.9f, 0.6f, 0.7f), Frost, 4).Build("Shard");

    public static SceneObject Block(Vector3 size)
    {
        var mesh = new MeshBuilder().Box(default, size, Frost.WithAlpha(0.55f), 0.22f);
        mesh.Around(Vector3.Up, 2, _ =>
        {
            var corner = size * new Vector3(0.34f, 0.42f, 0.3f);
            Crystal(mesh, corner, corner + new Vector3(0.2f, 0.6f, 0.15f), 0.2f, Color.White);
            Crystal(mesh, corner, corner + new Vector3(-0.25f, 0.42f, 0.1f), 0.14f, Frost);
        });
        return new SceneObject("Ice").Show(mesh.Build("Ice"), Clear).SceneObject;
    }

    public static SceneObject Shards()
    {
        var root = new SceneObject("Shards");
        for (var index = 0; index < 6; index++)
        {
            var shard = root.Child("Shard", new(index / 2 * 0.8f - 0.8f, 0.3f, index % 2 - 0.5f), RaceLayers.Debris);
            shard.Show(Shard, Clear);
            shard.AddBox(Vector3.One);
            shard.Add<Rigidbody>(body => body.Mass = 2);
        }

        var glitter = root.Child("Glitter").Emit(new()
        {
            Burst = 24,
            Lifetime = (0.4f, 0.7f),
            Speed = (3, 8),
            Size = (0.25f, 0.5f),
            Shape = ParticleShape.Star,
            Colors = [Frost, Color.White],
        });
        return root.Add<ChildForcer>(forcer => (forcer._view, forcer._explosion) = (root, glitter)).SceneObject;
    }

    /// <summary>A six-sided spike that widens before it comes to a point.</summary>
    public static MeshBuilder Crystal(MeshBuilder mesh, Vector3 foot, Vector3 tip, float radius, Color color)
    {
        var shoulder = Vector3.Lerp(foot, tip, 0.68f);
        return mesh
            .Cylinder(foot, shoulder, radius * 0.75f, color, 6, endRadius: radius)
            .Cylinder(shoulder, tip, radius, color.Lighter(0.5f), 6, endRadius: 0);
    }
}
