namespace Quorvel.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>A box, with its edges cut back by <paramref name="bevel"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, float bevel = 0)
    {
        using var frame = At(center);
        var half = size / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return bevel <= 0
            ? Loft([Outline(-half.Y, 0), Outline(half.Y, 0)], color)
            : Loft(
                [Outline(-half.Y, bevel), Outline(bevel - half.Y, 0), Outline(half.Y - bevel, 0), Outline(half.Y, bevel)], color);

        Vector3[] Outline(float y, float inset)
        {
            var (x, z, cut) = (half.X - inset, half.Z - inset, bevel - inset);
            return bevel <= 0
                ? [new(x, y, z), new(x, y, -z), new(-x, y, -z), new(-x, y, z)]
                : [
                    new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
                    new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
                ];
        }
    }

    /// <summary>A cylinder between two points; with another radius at its end, a cone or a taper.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, Color color, int sides = 12, float? endRadius = null)
    {
        using var frame = At(
            Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.Up, to - from)) * Matrix4x4.CreateTranslation(from));
        return Lathe([new(radius, 0), new(endRadius ?? radius, Vector3.Distance(from, to))], color, sides);
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int sides = 10) =>
        Ellipsoid(center, new(radius), color, sides);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Color color, int sides = 10)
    {
        using var frame = At(center, scale: radii);
        var profile = new Vector2[Math.Max(sides / 2, 2) + 1];
        for (var i = 1; i < profile.Length - 1; i++)
        {
            var angle = 180f * i / (profile.Length - 1);
            profile[i] = new(Maths.Sin(angle), -Maths.Cos(angle));
        }

        (profile[0], profile[^1]) = (new(0, -1), new(0, 1));
        return Lathe(profile, color, sides);
    }

    /// <summary>Turns a profile of (radius, height) points about the y axis, and closes both ends.</summary>
    public MeshBuilder Lathe(Vector2[] profile, Color color, int sides = 12) => Loft(
        Array.ConvertAll(profile, point => Enumerable.Range(0, sides)
            .Select(side => 360f * side / sides)
            .Select(angle => new Vector3(point.X * Maths.Sin(angle), point.Y, point.X * Maths.Cos(angle)))
            .ToArray()),
        color);

    /// <summary>An outline in the x-y plane, given thickness along z. All of it must be in sight of its centre.</summary>
    public MeshBuilder Prism(Vector2[] outline, float fromZ, float toZ, Color color) =>
        Loft(Array.ConvertAll([fromZ, toZ], z => Array.ConvertAll(outline, point => new Vector3(point, z))), color);

    /// <summary>A closed solid skinned over rings with equal numbers of points, which may run either way round.</summary>
    public MeshBuilder Loft(Vector3[][] rings, Color color) => Loft(rings, (_, _) => color);

    /// <summary>The same with a colour for each (ring, side); the ends take that of the first side next to them.</summary>
    public MeshBuilder Loft(Vector3[][] rings, Func<int, int, Color> paint)
    {
        List<(Vector3[] Corners, Color Color)> faces = [];
        AddEnd(faces, [.. Enumerable.Reverse(rings[0])], paint(0, 0));
        AddEnd(faces, rings[^1], paint(rings.Length - 2, 0));
        for (var ring = 0; ring < rings.Length - 1; ring++)
        {
            var (near, far) = (rings[ring], rings[ring + 1]);
            for (var side = 0; side < near.Length; side++)
            {
                var next = (side + 1) % near.Length;
                faces.Add(([near[side], near[next], far[next], far[side]], paint(ring, side)));
            }
        }

        // A negative volume means that the faces point inwards.
        var isInsideOut = faces.Sum(face => Vector3.Dot(face.Corners[0] - rings[0][0], AreaVector(face.Corners))) < 0;
        foreach (var (corners, color) in faces)
        {
            if (isInsideOut)
            {
                Array.Reverse(corners);
            }

            Face(corners, color);
        }

        return this;
    }

    private static void AddEnd(List<(Vector3[], Color)> faces, Vector3[] ring, Color color)
    {
        if (IsConvex(ring))
        {
            faces.Add(([.. ring], color));
            return;
        }

        var center = ring.Aggregate(Vector3.Add) / ring.Length;
        faces.AddRange(ring.Select((point, i) => (new[] { center, point, ring[(i + 1) % ring.Length] }, color)));
    }

    private static bool IsConvex(Vector3[] ring)
    {
        var normal = AreaVector(ring);
        for (var i = 0; i < ring.Length; i++)
        {
            if (Vector3.Dot(normal, AreaVector([ring[i], ring[(i + 1) % ring.Length], ring[(i + 2) % ring.Length]])) < 0)
            {
                return false;
            }
        }

        return true;
    }
}
