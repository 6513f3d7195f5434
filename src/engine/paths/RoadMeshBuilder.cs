namespace Quorvel.Engine;

/// <summary>Lays a ribbon, level from side to side, along the path on the same object. It may climb straight up.</summary>
public sealed class RoadMeshBuilder : Component
{
    public float Width { get; set; } = 1;
    public Color Color { get; set; } = Color.White;

    /// <summary>Is given the mesh, which is in the path's own space.</summary>
    public MeshRenderer Target { get; set; } = null!;

    public void Rebuild() => Target.Mesh = Ribbon(Require<PathCurve>().Points, Width, Color);

    public static Mesh Ribbon(Vector3[] points, float width, Color color)
    {
        var mesh = new MeshBuilder();
        var side = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var heading = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var across = Vector3.Cross(Vector3.Up, heading).Normalized;
            var (last, next) = (side, across == Vector3.Zero ? side : across * width / 2);
            if (i > 0)
            {
                mesh.Quad(points[i - 1] - last, points[i] - next, points[i] + next, points[i - 1] + last, color);
            }

            side = next;
        }

        return mesh.Build("Road");
    }
}
