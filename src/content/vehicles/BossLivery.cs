using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>
/// What a boss wears over whichever look it drives: dark red paint, a pair of horns on its top, and parts of each boss's
/// own that change the look's outline, seen from behind as the player sees it: a crest of spikes and a ram, smoking
/// stacks, a blade fin, or a ring of spikes.
/// </summary>
internal static class BossLivery
{
    /// <summary>Well past the player's size: the body and collider stay as they are, only the look grows.</summary>
    private const float Growth = 1.45f;

    /// <summary>
    /// Multiply each look's own colours, so that every look stays itself but turns sinister: crimson; soot, which keeps a
    /// red look two-toned and dark against lava and canyon rock; crimson again; and venom green, which stands out of the
    /// night city's violet.
    /// </summary>
    private static readonly Material[] Liveries =
    [
        Livery("#FF6A78"), Livery("#9098BC"), Livery("#FF6A78"), Livery("#A8F07A"),
    ];

    private static readonly Material Armour = new() { Name = "Boss armour", Gloss = 0.75f, Emission = 0.1f };

    private static readonly Color Iron = Color.Hex("#3B3550");
    private static readonly Color Rivets = Color.Hex("#8A8FAE");
    private static readonly Color Bone = Paints.Cream;
    private static readonly Color Ember = Color.Hex("#FF7A1F00");
    private static readonly Color Blade = Color.Hex("#C9D2EA");

    public static void Dress(SceneObject racer) => racer.Add<BossDress>(dress =>
        (dress._tailor, dress._liveries, dress._growth, dress._ground) = (new Tailor(), Liveries, Growth, Look.Ground));

    private static Material Livery(string color) => new()
    {
        Name = "Boss livery",
        Color = Color.Hex(color),
        Gloss = 0.8f,
        Emission = 0.12f,
    };

    /// <summary>Cuts each outfit once for each look and boss, and hands out the same template after that.</summary>
    private sealed class Tailor : BossTailor
    {
        private static readonly Dictionary<(string, int), SceneObject> Made = [];

        public override SceneObject Outfit(AgentView look, int boss)
        {
            if (!Made.TryGetValue((look.SceneObject.Name, boss), out var outfit))
            {
                Made[(look.SceneObject.Name, boss)] = outfit = Cut(new Shape(look), boss);
            }

            return outfit;
        }
    }

    private static SceneObject Cut(Shape shape, int boss)
    {
        var mesh = new MeshBuilder();
        Horns(mesh, shape);
        Action<MeshBuilder, Shape> parts = (boss % 4) switch
        {
            0 => CrestAndRam,
            1 => Stacks,
            2 => BladeFin,
            _ => SpikedRing,
        };
        parts(mesh, shape);
        var outfit = new SceneObject("Boss outfit");
        outfit.Show(mesh.Build("Boss outfit"), Armour, castsShadows: true);
        return outfit;
    }

    /// <summary>A pair of ivory horns rooted in the top of the look, just ahead of its middle, curling out and up.</summary>
    private static void Horns(MeshBuilder mesh, Shape shape)
    {
        var x = shape.Bounds.Min.X * 0.15f;
        var z = MathF.Min(0.3f, shape.Bounds.Max.Z * 0.45f);
        var root = new Vector3(x, shape.TopAt(x, z) - 0.03f, z);
        mesh.Mirrored(() => mesh
            .Sphere(root, 0.12f, Iron, 8)
            .Cylinder(root, root + new Vector3(0.04f, 0.26f, 0.16f), 0.11f, Bone, 8, endRadius: 0.075f)
            .Cylinder(root + new Vector3(0.04f, 0.26f, 0.16f), root + new Vector3(-0.06f, 0.6f, 0.24f), 0.075f, Bone, 8,
                endRadius: 0.012f));
    }

    /// <summary>Spikes along the spine, and an iron ram across the back with spikes that point at the player.</summary>
    private static void CrestAndRam(MeshBuilder mesh, Shape shape)
    {
        var (front, back) = (shape.Bounds.Min.X * 0.55f, shape.Bounds.Max.X * 0.7f);
        for (var i = 0; i < 4; i++)
        {
            var x = float.Lerp(front, back, i / 3f);
            var foot = new Vector3(x, shape.RoofAt(x, 0) - 0.05f, 0);
            var tall = 0.42f - i * 0.05f;
            mesh.Cylinder(foot, foot + new Vector3(0.12f, tall, 0), 0.1f, Bone, 6, endRadius: 0.01f);
        }

        var (tail, wide) = (shape.Bounds.Max.X, MathF.Min(0.85f, shape.Bounds.Max.Z));
        var middle = new Vector3(tail + 0.05f, shape.Bounds.Min.Y + shape.Bounds.Size.Y * 0.35f, 0);
        mesh.Box(middle, new(0.16f, 0.3f, wide * 2), Iron, 0.05f);
        foreach (var z in (float[])[-wide * 0.7f, 0, wide * 0.7f])
        {
            mesh.Sphere(middle + new Vector3(0.08f, 0.09f, z), 0.04f, Rivets, 5)
                .Cylinder(middle + new Vector3(0.06f, 0, z), middle + new Vector3(0.42f, 0, z), 0.09f, Bone, 6, endRadius: 0.01f);
        }
    }

    /// <summary>Two iron stacks at the back that tower over the roof, with glowing mouths.</summary>
    private static void Stacks(MeshBuilder mesh, Shape shape)
    {
        var x = shape.Bounds.Max.X * 0.6f;
        var z = MathF.Min(0.42f, shape.Bounds.Max.Z * 0.6f);
        var foot = new Vector3(x, shape.RoofAt(x, z) - 0.1f, z);
        var top = new Vector3(x + 0.18f, shape.Bounds.Max.Y + 0.55f, z + 0.05f);
        var (mouth, band) = (top + new Vector3(0.02f, 0.08f, 0), Vector3.Lerp(foot, top, 0.45f));
        mesh.Mirrored(() => mesh
            .Cylinder(foot, top, 0.12f, Iron, 8, endRadius: 0.1f)
            .Cylinder(top, mouth, 0.15f, Iron, 8)
            .Cylinder(mouth, mouth + new Vector3(0.03f, 0.02f, 0), 0.1f, Ember, 8)
            .Cylinder(mouth, mouth + new Vector3(0.08f, 0.32f, 0), 0.09f, Ember, 6, endRadius: 0.01f)
            .Sphere(band, 0.14f, Rivets, 8));
    }

    /// <summary>A tall swept fin on the back of the top, and a blade out to each side of the tail.</summary>
    private static void BladeFin(MeshBuilder mesh, Shape shape)
    {
        var x = shape.Bounds.Max.X * 0.25f;
        var foot = shape.RoofAt(x, 0) - 0.05f;
        using (mesh.At(new Vector3(x, foot, 0)))
        {
            mesh.Prism([new(-0.45f, 0), new(0.55f, 0.85f), new(0.6f, 0.7f), new(0.45f, 0)], -0.04f, 0.04f, Blade)
                .Prism([new(-0.5f, -0.02f), new(0.5f, -0.02f), new(0.5f, 0.08f), new(-0.5f, 0.08f)], -0.08f, 0.08f, Iron);
        }

        var tail = shape.Bounds.Max.X * 0.8f;
        var side = MathF.Min(0.8f, shape.Bounds.Max.Z);
        var height = shape.Bounds.Min.Y + shape.Bounds.Size.Y * 0.45f;
        mesh.Mirrored(() =>
        {
            using var blade = mesh.At(new Vector3(tail, height, side - 0.05f), new(90, 0, 0));
            mesh.Prism([new(-0.45f, 0), new(0.3f, 0), new(0.5f, 0.55f), new(0.1f, 0.1f)], -0.03f, 0.03f, Blade)
                .Prism([new(-0.5f, -0.04f), new(0.35f, -0.04f), new(0.35f, 0.06f), new(-0.5f, 0.06f)], -0.06f, 0.06f, Iron);
        });
    }

    /// <summary>An iron ring round the top of the look, set with spikes that point up and out.</summary>
    private static void SpikedRing(MeshBuilder mesh, Shape shape)
    {
        var middle = shape.Bounds.Max.X * 0.15f;
        var radius = MathF.Min(0.55f, shape.Bounds.Max.Z * 0.7f);
        var height = shape.RoofAt(middle, 0) + 0.02f;
        using (mesh.At(new Vector3(middle, height, 0)))
        {
            mesh.Hoop(radius, 0.07f, Iron, Rivets).Around(Vector3.Up, 8, i => mesh.Cylinder(
                new(0, 0.02f, radius), new(0, i % 2 == 0 ? 0.5f : 0.32f, radius + 0.18f), 0.08f, Bone, 6, endRadius: 0.01f));
        }
    }

    /// <summary>The solid, still parts of a look's model, in the look's own frame, and where their top is.</summary>
    private sealed class Shape
    {
        private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _triangles = [];
        private float? _roof;

        public Shape(AgentView look)
        {
            var bounds = new Bounds(new(float.MaxValue), new(float.MinValue));
            // Only the model: the effects hold meshes too, such as the ice that a frozen racer stands in.
            var model = look.Transform.Find(Look.ModelName)?.SceneObject ?? look.SceneObject;
            foreach (var part in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
            {
                if (part.Mesh is not { } mesh || part.Material.IsBlended || Moves(part.Transform, model.Transform))
                {
                    continue;
                }

                var matrix = InLook(part.Transform, look.Transform);
                var corners = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex.Position, matrix));
                for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
                {
                    _triangles.Add((corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]));
                }

                bounds = corners.Aggregate(bounds, (all, point) => all.Enclosing(point));
            }

            Bounds = bounds;
        }

        public Bounds Bounds { get; }

        /// <summary>
        /// The highest point of the look straight over (x, z); where nothing is there, that over the nearest point towards
        /// the middle line that has something.
        /// </summary>
        public float TopAt(float x, float z)
        {
            for (var share = 1f; share >= 0; share -= 0.125f)
            {
                if (Over(x, z * share) is { } top)
                {
                    return top;
                }
            }

            return Bounds.Center.Y;
        }

        private float? Over(float x, float z)
        {
            float? top = null;
            foreach (var (a, b, c) in _triangles)
            {
                if (HeightOver(a, b, c, x, z) is { } height && height > (top ?? float.MinValue))
                {
                    top = height;
                }
            }

            return top;
        }

        /// <summary>As <see cref="TopAt"/>, but a mast or a chimney that stands far over the rest does not count.</summary>
        public float RoofAt(float x, float z) => MathF.Min(TopAt(x, z), Roof + 0.2f);

        /// <summary>The height of most of the top, over the middle of the look.</summary>
        private float Roof => _roof ??= Median();

        private float Median()
        {
            List<float> tops = [];
            for (var i = 0; i <= 6; i++)
            {
                for (var j = -2; j <= 2; j++)
                {
                    tops.Add(TopAt(float.Lerp(Bounds.Min.X * 0.7f, Bounds.Max.X * 0.7f, i / 6f), j * Bounds.Max.Z * 0.2f));
                }
            }

            tops.Sort();
            return tops[tops.Count * 3 / 4];
        }

        /// <summary>From a part's frame to the look's, whatever the look's own pose in the world.</summary>
        private static Matrix4x4 InLook(Transform part, Transform look)
        {
            var matrix = Matrix4x4.Identity;
            for (var node = part; node is not null && node != look; node = node.Parent)
            {
                matrix *= Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
                    * Matrix4x4.CreateTranslation(node.LocalPosition);
            }

            return matrix;
        }

        /// <summary>Wheels and rotors turn; the whole model may rock a little, which counts as still.</summary>
        private static bool Moves(Transform part, Transform model)
        {
            for (var node = part; node is not null && node != model; node = node.Parent)
            {
                if (node.SceneObject.Get<Animator>() is not null || node.SceneObject.Get<RollingWheel>() is not null)
                {
                    return true;
                }
            }

            return false;
        }

        private static float? HeightOver(Vector3 a, Vector3 b, Vector3 c, float x, float z)
        {
            var area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
            if (MathF.Abs(area) < 1e-6f)
            {
                return null;
            }

            var u = ((b.X - x) * (c.Z - z) - (c.X - x) * (b.Z - z)) / area;
            var v = ((c.X - x) * (a.Z - z) - (a.X - x) * (c.Z - z)) / area;
            var w = 1 - u - v;
            return u >= 0 && v >= 0 && w >= 0 ? u * a.Y + v * b.Y + w * c.Y : null;
        }
    }
}
