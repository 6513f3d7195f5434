/*
 * Draws the meshes of the pickups and the ice block once, as static fields that the templates in
 * Pickups share. Coin, Key and Nitro go through Spinning, which turns the drawing before handing
 * it to Turned, while Rocket and IceCluster call Turned directly with their own angles. Turned
 * owns the builder, applies the turn to whatever the callback draws, and builds the mesh.
 */
using static Quorvel.Content.Paints;

namespace Quorvel.Content;

/// <summary>The shapes of what lies on the road to be collected or avoided.</summary>
internal static class PickupModels
{
    public static readonly Material Shiny = new() { Name = nameof(Shiny), Gloss = 0.7f, Emission = 0.65f };

    /// <summary>A hundred may be in view, so its faces are flat decals rather than solids.</summary>
    public static readonly Mesh Coin = Spinning("Coin", mesh => mesh
        .Cylinder(new(0, 0, -0.06f), new(0, 0, 0.06f), 0.42f, Yellow, 14)
        .Around(Vector3.Up, 2, _ =>
        {
            // The coin's end lies at z 0.06, so the disc at 0.066 and the star at 0.072 each stand
            // clear of the layer below and do not flicker against it. Equal radii give a disc, and
            // ten corners at 0.27 and 0.13 give a star of five points.
            Decal(mesh, 0.066f, Palette.Video, corners: 14, 0.32f, 0.32f);
            Decal(mesh, 0.072f, Yellow.Lighter(0.7f), corners: 10, 0.27f, 0.13f);
        }));

    /// <summary>
    /// The ring's lowest point is at 0.44 - 0.33 = 0.11 and the shaft reaches up to 0.12, so the
    /// two join.
    /// </summary>
    public static readonly Mesh Key = Spinning("Key", mesh => mesh
        .Posed(new(0, 0.44f, 0), new(90, 0, 0), () => mesh
            .Hoop(0.33f, 0.11f, Yellow)
            .Ellipsoid(default, new(0.25f, 0.15f, 0.25f), Pink, 6))
        .Cylinder(new(0, -0.78f, 0), new(0, 0.12f, 0), 0.1f, Yellow, 8)
        .Ellipsoid(default, new(0.2f, 0.08f, 0.16f), Gold, 8)
        .Sphere(new(0, -0.78f, 0), 0.115f, Gold, 8)
        .Box(new(0.22f, -0.62f, 0), new(0.4f, 0.16f, 0.14f), Yellow, 0.04f)
        .Box(new(0.18f, -0.36f, 0), new(0.3f, 0.16f, 0.14f), Yellow, 0.04f));

    /// <summary>
    /// The white bands leave a gap from y -0.45 to 0.2, into which the bolt, from -0.43 to 0.17,
    /// just fits.
    /// </summary>
    public static readonly Mesh Nitro = Spinning("Nitro", mesh => mesh
        .Lathe([new(0.3f, -0.68f), new(0.39f, -0.58f), new(0.39f, 0.28f), new(0.31f, 0.47f), new(0.13f, 0.58f)], Palette.Go, 14)
        .Cylinder(new(0, -0.54f, 0), new(0, -0.45f, 0), 0.41f, White, 14)
        .Cylinder(new(0, 0.2f, 0), new(0, 0.29f, 0), 0.41f, White, 14)
        .Cylinder(new(0, 0.55f, 0), new(0, 0.78f, 0), 0.1f, Chrome, 8)
        .Posed(new(0, 0.78f, 0), default, () => mesh.Hoop(0.17f, 0.055f, Red))
        .Around(Vector3.Up, 4, _ => Bolt(mesh)));

    /// <summary>Points along +z.</summary>
    public static readonly Mesh Rocket = Turned("Rocket", new(0, 90, 0), mesh => mesh
        .Tube((ring, _) => ring < 2 ? Glass : ring == 4 ? Blue : White,
            Rib.Round(-0.98f, 0, 0.01f), Rib.Round(-0.72f, 0, 0.2f), Rib.Round(-0.4f, 0, 0.31f), Rib.Round(-0.05f, 0, 0.34f),
            Rib.Round(0.28f, 0, 0.3f), Rib.Round(0.55f, 0, 0.2f))
        .Pipe(new(0.5f, 0, 0), new(0.72f, 0, 0), 0.19f, Steel, Neon)
        .Around(Vector3.UnitX, 4, _ => mesh.Fin(default, 0, new(0.22f, 0.05f, 0.5f, Blue), new(0.58f, 0.48f, 0.36f)))
        .Mirrored(() => mesh.Roundel(new(-0.14f, 0, 0.335f), 0.16f, Blue, Neon)));

    public static readonly Mesh IceCluster = Turned("Ice", default, mesh =>
    {
        mesh.Ellipsoid(new(0, 0.05f, 0), new(0.72f, 0.3f, 1.15f), White);
        Ice.Crystal(mesh, new(-0.1f, 0, 0), new(-0.15f, 1.7f, 0.08f), 0.42f, Glass);
        Ice.Crystal(mesh, new(0, 0, 0.4f), new(0.05f, 1.25f, 0.98f), 0.32f, Ice.Frost);
        Ice.Crystal(mesh, new(0, 0, -0.4f), new(-0.05f, 1.35f, -0.92f), 0.34f, Ice.Frost);
        Ice.Crystal(mesh, new(0.25f, 0, 0.15f), new(0.62f, 0.8f, 0.35f), 0.22f, Blue.Lighter(0.5f));
        Ice.Crystal(mesh, new(0.25f, 0, -0.3f), new(0.55f, 0.65f, -0.6f), 0.18f, Glass);
    });

    /// <summary>Draw it facing z: it is upright once the pickup has tipped itself a quarter turn about x.</summary>
    private static Mesh Spinning(string name, Action<MeshBuilder> draw) =>
        Turned(name, new(-90, 0, 0), mesh => mesh.Posed(default, new(0, 90, 0), () => draw(mesh)));

    private static Mesh Turned(string name, Vector3 euler, Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder();
        return mesh.Posed(default, euler, () => draw(mesh)).Build(name);
    }

    /// <summary>A disc or a star that faces +z, its corners at the two radii in turn.</summary>
    private static void Decal(MeshBuilder mesh, float z, Color color, int corners, float outer, float inner)
    {
        for (var corner = 0; corner < corners; corner++)
        {
            // Swapping the two rim corners would turn the triangle to face -z.
            mesh.Triangle(new(0, 0, z), Corner(corner + 1), Corner(corner), color);
        }

        Vector3 Corner(int index)
        {
            // Corner 0 points up. The count must be even: with 5, the closing index 5 would take
            // the inner radius though index 0 has the outer, and the outline would not close.
            var (angle, radius) = (360f * index / corners, index % 2 == 0 ? outer : inner);
            return new(radius * Maths.Sin(angle), radius * Maths.Cos(angle), z);
        }
    }

    /// <summary>
    /// The two triangles overlap between y -0.17 and -0.08, so the second stands out 0.002 further
    /// to keep their faces from sharing a plane.
    /// </summary>
    private static void Bolt(MeshBuilder mesh) => mesh
        .Prism([new(-0.08f, 0.17f), new(0.16f, -0.17f), new(-0.03f, -0.17f)], 0.3f, 0.41f, Yellow)
        .Prism([new(0.08f, -0.43f), new(-0.16f, -0.08f), new(0.03f, -0.08f)], 0.3f, 0.412f, Yellow);
}
