using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>One length of a landscape: its ground and all that stands on it, merged into a few meshes.</summary>
internal sealed class Plot(Landscape land, int index)
{
    public const float Length = 60;
    public const float RoadMiddle = -4;

    // Between these z nothing tall may stand: there are the roads, the camera, and on the left the finish's stands.
    private const float LeftLimit = -13.5f;
    private const float RightLimit = 9;

    /// <summary>Anything lower stays under the road's surface, and so may stand on the verges.</summary>
    private const float LowHeight = 3;

    private const int Tries = 8;

    private static readonly Material Water = new() { Name = "Sea", Shading = Shading.Water };

    private readonly Random _random = new(index * 31 + land.Name.Sum(letter => letter));
    private readonly List<(Vector2 At, float Radius)> _taken = [];
    private readonly List<Action<SceneObject>> _parts = [];

    /// <summary>Left, roadside and right are culled apart; only the roadside is near enough to cast shadows.</summary>
    private readonly MeshBuilder[] _strips = [new(), new(), new()];

    public int Index => index;

    /// <summary>The x of a point that lies a share of the way along the plot.</summary>
    public float X(float share) => -(index + share) * Length;

    public float Between(float from, float to) => float.Lerp(from, to, _random.NextSingle());

    /// <summary>Stands a model on the ground, or on the water, and returns where.</summary>
    public Vector3 Put(Mesh model, float share, float z, float scale = 1, float yaw = 0)
    {
        var at = Surface(X(share), z);
        _taken.Add((new(at.X, z), Radius(model) * scale));
        Merge(model, at, scale, yaw);
        return at;
    }

    /// <summary>Adds a model that takes no room from others: a fence, a street, an arch over the roads.</summary>
    public void Lay(Mesh model, float share, float z) => Merge(model, new(X(share), 0, z), 1, 0);

    /// <summary>Strews models over the free, fairly level land (or water) between two z. Fewer if room is short.</summary>
    public void Scatter(Mesh[] models, int count, float fromZ, float toZ, float scale = 1, bool afloat = false, bool turns = true)
    {
        for (var attempts = count * Tries; attempts > 0 && count > 0; attempts--)
        {
            var (model, size) = (models[_random.Next(models.Length)], scale * Between(0.8f, 1.25f));
            var (share, z, radius) = (Between(0, 1), Between(fromZ, toZ), Radius(model) * size);
            var isLow = model.Bounds.Max.Y * size < LowHeight;
            var isClear = z + radius < (isLow ? -10 : LeftLimit) || z - radius > (isLow ? 1 : RightLimit);
            if (isClear && Bears(X(share), z, afloat) && IsFree(new(X(share), z), radius))
            {
                Put(model, share, z, size, turns ? Between(0, 360) : 0);
                count--;
            }
        }
    }

    /// <summary>Adds a model as an object of its own, which <paramref name="animate"/> sets in motion.</summary>
    public void Moving(Mesh model, Vector3 at, Action<SceneObject> animate) => _parts.Add(plot =>
    {
        var part = plot.Child(model.Name, at);
        part.Show(model);
        animate(part);
    });

    public void Complete()
    {
        AddPart(Terrain.Ground(land, index));
        if (land.Sea is { } sea)
        {
            AddPart(Terrain.Water(land, index, sea), Water);
        }

        foreach (var (strip, mesh) in _strips.Index().Where(strip => !strip.Item.IsEmpty))
        {
            AddPart(Facade.Of(mesh.Build("Sights")), castsShadows: strip == 1);
        }

        Array.Clear(_strips);
    }

    public void ShowOn(SceneObject plot) => _parts.ForEach(show => show(plot));

    private static float Radius(Mesh model)
    {
        var reach = Vector3.Max(model.Bounds.Max, -model.Bounds.Min);
        return MathF.Max(reach.X, reach.Z);
    }

    private void AddPart(Mesh mesh, Material? material = null, bool castsShadows = false) =>
        _parts.Add(plot => plot.Child(mesh.Name).Show(mesh, material, castsShadows));

    private Vector3 Surface(float x, float z) => new(x, MathF.Max(land.Height(x, z), Terrain.SeaLevel), z);

    private bool Bears(float x, float z, bool afloat)
    {
        var height = land.Height(x, z);
        var rise = MathF.Abs(land.Height(x + 1, z) - height) + MathF.Abs(land.Height(x, z + 1) - height);
        return afloat ? height < Terrain.SeaLevel - 1 : height > -0.1f && rise < 0.9f;
    }

    // Crowns may touch and overlap a little, as they do in a wood.
    private bool IsFree(Vector2 at, float radius) =>
        _taken.TrueForAll(other => Vector2.Distance(at, other.At) > (radius + other.Radius) * 0.8f);

    private void Merge(Mesh model, Vector3 at, float scale, float yaw)
    {
        var mesh = _strips[at.Z < -26 ? 0 : at.Z < 16 ? 1 : 2];
        using var frame = mesh.At(at, new(0, yaw, 0), new(scale));
        mesh.Add(model);
    }
}
