/*
 * Builds a view of a model without any camera. The enabled meshes are listed first, then their
 * transformed vertices decide where the eye stands and how the projection is cropped, so the model
 * fills a square picture.
 */
namespace Quorvel.Engine;

public sealed partial class View
{
    /// <summary>In radii of the model: far enough for a gentle perspective.</summary>
    private const float IconDistance = 4.5f;

    private const float IconMargin = 1.04f;

    /// <summary>A square view of an icon's model, which fills it.</summary>
    public static View Of(ModelIcon icon)
    {
        var view = new View { Rotation = Quaternion.Look(-icon.ViewFrom) };
        foreach (var renderer in icon.Model.GetAllInChildren<MeshRenderer>())
        {
            if (renderer is { Enabled: true, Mesh: { } mesh })
            {
                view.Add(new MeshDraw(mesh, renderer.Material, renderer.Transform.WorldMatrix));
            }
        }

        var points = view.Opaque.Concat(view.Transparent)
            .SelectMany(draw => draw.Mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, draw.Matrix)))
            .ToList();
        if (points.Count > 0)
        {
            view.FrameAround(points);
        }

        return view;
    }

    private static Bounds BoundsOf(List<Vector3> points) =>
        points.Aggregate(new Bounds(points[0], points[0]), (bounds, point) => bounds.Enclosing(point));

    private void FrameAround(List<Vector3> points)
    {
        var bounds = BoundsOf(points);
        // The lower limit keeps the distance above zero when all points coincide.
        var distance = MathF.Max(bounds.Size.Length() / 2, 1e-4f) * IconDistance;
        // The eye must be set before WorldToEye, which reads it.
        Eye = bounds.Center - Rotation * Vector3.Forward * distance;
        var toEye = WorldToEye();
        var onNearPlane = BoundsOf(points.ConvertAll(point =>
        {
            var seen = Vector3.Transform(point, toEye);
            // Slides each point along its line of sight onto the near plane. With radius 1 the
            // distance is 4.5 and the plane lies at 2.25, so x = 1 at depth 4.5 lands at 0.5.
            return seen * (distance / 2 / seen.Z);
        }));
        var (centre, half) = (onNearPlane.Center, MathF.Max(onNearPlane.Size.X, onNearPlane.Size.Y) / 2 * IconMargin);
        // Points lie within one radius of the centre, at depths of 3.5 to 5.5 radii, well inside
        // the range of 2.25 to 9.
        WorldToClip = toEye * Matrix4x4.CreatePerspectiveOffCenterLeftHanded(
            centre.X - half, centre.X + half, centre.Y - half, centre.Y + half, distance / 2, distance * 2);
    }
}
