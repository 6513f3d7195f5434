/*
 * Builds three plain vehicle meshes in which the caller picks the main paint, while glass, rubber
 * and white parts keep fixed colours. Each method chains shapes onto one MeshBuilder and finishes
 * with Build. Side parts are written once at positive z inside Mirrored, whose callback adds to
 * that same builder, so it has to come before Build. HullRib supplies the cross-sections that Boat
 * lofts into a hull.
 */
namespace Quorvel.Content;

/// <summary>The vehicles' shapes: centred on the racer's box, with the nose towards -x.</summary>
internal static class Models
{
    private static readonly Color Glass = Color.Hex("#1D3B66");
    private static readonly Color Rubber = Color.Hex("#23262F");
    private static readonly Color TailLight = Color.Hex("#FF8A5C").WithAlpha(0);

    public static Mesh Car(Color paint)
    {
        var mesh = new MeshBuilder()
            .Box(new(0, 0.03f, 0), new(2.1f, 0.46f, 1.1f), paint, 0.12f)
            .Box(new(0.15f, 0.38f, 0), new(1.05f, 0.42f, 0.92f), Glass, 0.14f)
            .Box(new(0.17f, 0.6f, 0), new(0.78f, 0.07f, 0.72f), Color.White, 0.03f)
            .Box(new(0.98f, 0.44f, 0), new(0.28f, 0.06f, 1.16f), Color.White, 0.02f);
        return mesh.Mirrored(() =>
        {
            mesh.Box(new(0.95f, 0.32f, 0.35f), new(0.1f, 0.22f, 0.06f), Rubber);
            mesh.Box(new(1.04f, 0.08f, 0.33f), new(0.06f, 0.12f, 0.24f), TailLight);
            foreach (var x in (float[])[-0.62f, 0.62f])
            {
                // The body's flank is at z 0.55, so a tyre from 0.42 to 0.68 is half sunk in it,
                // and the white hub stands 0.02 proud of the tyre.
                mesh.Cylinder(new(x, -0.1f, 0.42f), new(x, -0.1f, 0.68f), 0.3f, Rubber);
                mesh.Cylinder(new(x, -0.1f, 0.68f), new(x, -0.1f, 0.7f), 0.16f, Color.White, 6);
            }
        }).Build("Car");
    }

    /// <summary>
    /// A rib's five points leave four gaps, sides 0 to 3, so side 4 is the closing edge from the
    /// last point back to the first: the flat deck at y 0.28.
    /// </summary>
    public static Mesh Boat(Color paint) => new MeshBuilder()
        .Loft([HullRib(-1.3f, 0.04f, 0.1f), HullRib(-0.6f, 0.5f, -0.3f), HullRib(0.2f, 0.62f, -0.4f), HullRib(1, 0.56f, -0.38f)],
            (_, side) => side == 4 ? Color.White : paint)
        .Box(new(0.05f, 0.44f, 0), new(0.8f, 0.38f, 0.72f), Glass, 0.12f)
        .Box(new(0.1f, 0.65f, 0), new(0.75f, 0.07f, 0.76f), paint, 0.03f)
        .Box(new(1.08f, 0.22f, 0), new(0.32f, 0.5f, 0.34f), Rubber, 0.08f)
        .Build("Boat");

    public static Mesh Plane(Color paint)
    {
        var mesh = new MeshBuilder()
            .Cylinder(new(-0.9f, 0.05f, 0), new(0, 0.05f, 0), 0.38f, paint, 8)
            .Cylinder(new(0, 0.05f, 0), new(1.15f, 0.15f, 0), 0.38f, paint, 8, endRadius: 0.1f)
            .Cylinder(new(-0.9f, 0.05f, 0), new(-1.25f, 0.05f, 0), 0.3f, Color.White, 8, endRadius: 0)
            .Ellipsoid(new(-0.2f, 0.38f, 0), new(0.42f, 0.24f, 0.25f), Glass)
            .Box(new(-0.25f, 0, 0), new(0.7f, 0.1f, 2.3f), Color.White, 0.04f)
            .Box(new(0.98f, 0.18f, 0), new(0.35f, 0.06f, 1.05f), Color.White, 0.02f)
            .Prism([new(0.65f, 0.2f), new(1, 0.75f), new(1.2f, 0.75f), new(1.15f, 0.2f)], -0.04f, 0.04f, paint);
        // The tip spans z 1.09 to 1.35 and overlaps the wing, which ends at 1.15. It is 0.02
        // thicker, so the two surfaces don't coincide there.
        return mesh.Mirrored(() => mesh.Box(new(-0.25f, 0, 1.22f), new(0.7f, 0.12f, 0.26f), paint, 0.04f)).Build("Plane");
    }

    /// <summary>
    /// Points run from the -z edge under the keel to the +z edge, and each rib must keep that order
    /// for the loft to join them. HullRib(0.2f, 0.62f, -0.4f) has its edges at y 0.28, its bends at
    /// y -0.25 and z 0.496 either side, and its keel at -0.4.
    /// </summary>
    private static Vector3[] HullRib(float x, float halfWidth, float keel) =>
    [
        new(x, 0.28f, -halfWidth), new(x, keel + 0.15f, -halfWidth * 0.8f), new(x, keel, 0),
        new(x, keel + 0.15f, halfWidth * 0.8f), new(x, 0.28f, halfWidth),
    ];
}
