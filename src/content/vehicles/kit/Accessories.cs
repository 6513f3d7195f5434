/*
 * Adds compound parts to MeshBuilder as extension methods, each made of a few basic shapes and
 * returning the builder so that calls chain. Sizes are mostly fractions of a radius, width or
 * height that the caller gives, so a part keeps its proportions when scaled. Parts that need a
 * shifted or turned frame open one with At and close it on return, which leaves later shapes in
 * the caller's own coordinates.
 */
using static Quorvel.Content.Paints;

namespace Quorvel.Content;

/// <summary>The small parts that several vehicles share.</summary>
internal static class Accessories
{
    /// <summary>
    /// Wheel and Propeller take no position: they build at the current origin, and the caller
    /// places them with Posed or a rotor. Parts with a distinct outer face put it towards +z, so
    /// the far side has to come from Mirrored.
    /// </summary>
    extension(MeshBuilder mesh)
    {
        /// <summary>Head and shoulders, facing the nose.</summary>
        public MeshBuilder Pilot(Vector3 head, Color helmet, Color suit)
        {
            // The frame lasts until the method returns, after the whole chain below has run, so
            // these offsets are measured from the head's centre. The suit-coloured stripe is 0.205
            // in radius against the helmet's 0.2, just enough to show through.
            using var frame = mesh.At(head);
            return mesh
                .Ellipsoid(new(0.02f, -0.27f, 0), new(0.16f, 0.19f, 0.24f), suit, 8)
                .Sphere(default, 0.2f, helmet, 12)
                .Ellipsoid(new(0.01f, 0.01f, 0), new(0.205f, 0.205f, 0.075f), suit, 12)
                .Ellipsoid(new(-0.1f, 0, 0), new(0.135f, 0.095f, 0.165f), Tinted, 8);
        }

        /// <summary>A round lamp in a chrome bowl, shining along x in that direction.</summary>
        public MeshBuilder Lamp(Vector3 at, float radius, Color light, int direction = -1)
        {
            // The direction must be 1 or -1, since it also scales the length. With radius 0.1 at x
            // -0.98 and the default -1, the bowl widens from x -0.88 to -0.98 and the light ends
            // at -1.005.
            var ahead = Vector3.UnitX * direction * radius;
            return mesh
                .Cylinder(at - ahead, at, radius * 0.6f, Chrome, 8, endRadius: radius)
                .Cylinder(at, at + ahead * 0.25f, radius * 0.82f, light, 8, endRadius: radius * 0.6f);
        }

        /// <summary>An exhaust or a nozzle, with its mouth dark or aglow.</summary>
        public MeshBuilder Pipe(Vector3 from, Vector3 to, float radius, Color metal, Color? mouth = null) => mesh
            .Cylinder(from, to, radius * 0.8f, metal, 10, endRadius: radius)
            .Cylinder(to, to + (to - from).Normalized * 0.01f, radius * 0.7f, mouth ?? Rubber, 10);

        /// <summary>A bent bar through the points.</summary>
        public MeshBuilder Bar(float radius, Color color, params Vector3[] points)
        {
            // Starts at 1 because each step joins a point to the one before it, so fewer than two
            // points add nothing.
            for (var i = 1; i < points.Length; i++)
            {
                mesh.Cylinder(points[i - 1], points[i], radius, color, 6);
                if (i > 1)
                {
                    // A slightly fatter ball fills the notch where two straight pieces meet at an
                    // angle. Three points give two pieces and one ball, at the middle point; the
                    // bar's ends get none.
                    mesh.Sphere(points[i - 1], radius * 1.1f, color, 6);
                }
            }

            return mesh;
        }

        /// <summary>A two-colour badge or porthole on a flank that faces +z.</summary>
        public MeshBuilder Roundel(Vector3 at, float radius, Color rim, Color middle) => mesh
            .Cylinder(at - Vector3.UnitZ * 0.05f, at + Vector3.UnitZ * 0.015f, radius, rim, 10)
            .Cylinder(at, at + Vector3.UnitZ * 0.025f, radius * 0.62f, middle, 10);

        /// <summary>A wing on two struts, with a plate at either end.</summary>
        public MeshBuilder Spoiler(Vector3 at, float width, float height, Color paint, Color plates)
        {
            // The 8 degree tilt is on the frame, so the end plates and struts lean with the wing
            // and stay attached to it.
            using var frame = mesh.At(at, new(0, 0, 8));
            return mesh.Box(default, new(0.34f, 0.06f, width), paint, 0.025f).Mirrored(() => mesh
                .Box(new(0, 0.01f, width / 2), new(0.42f, 0.2f, 0.06f), plates, 0.025f)
                .Box(new(-0.04f, -height / 2, width / 4), new(0.12f, height, 0.05f), Rubber));
        }

        /// <summary>A wheel about the z axis, with its rim towards +z.</summary>
        public MeshBuilder Wheel(float radius, float width, Color rim, int lugs = 0)
        {
            // Lathe turns its profile about y, so this quarter turn about x lays the axle along z.
            // Inside the frame y = half is the outer face, where the rim and studs go.
            using var frame = mesh.At(default, new(90, 0, 0));
            var (half, shoulder) = (width / 2, radius * 0.82f);
            Vector2[] tyre = [new(shoulder, -half), new(radius, -half * 0.6f), new(radius, half * 0.6f), new(shoulder, half)];
            // Lugs alternate across the tread, as lug % 2 - 0.5f gives -0.5 or 0.5: at width 0.12
            // they sit 0.021 either side of the middle. An odd count puts two neighbours on one
            // side, and the default 0 adds none. They reach 1.05 times the radius, so a lugged
            // wheel stands a little taller than its radius says.
            return mesh
                .Lathe(tyre, Rubber, 14)
                .Lathe([new(radius * 0.64f, half), new(radius * 0.56f, half + 0.025f)], rim, 14)
                .Lathe([new(radius * 0.2f, half), new(radius * 0.14f, half + 0.06f)], Chrome, 6)
                .Around(Vector3.Up, 5, _ => mesh.Box(
                    new(radius * 0.38f, half, 0), new(radius * 0.2f, 0.06f, radius * 0.2f), Rubber))
                .Around(Vector3.Up, lugs, lug => mesh.Box(
                    new(radius * 0.96f, (lug % 2 - 0.5f) * half * 0.7f, 0),
                    new(radius * 0.18f, width * 0.6f, radius * 0.24f),
                    Rubber.Lighter(0.1f)));
        }

        /// <summary>Blades with painted tips, about the x axis.</summary>
        public MeshBuilder Propeller(int blades, float radius, Color paint, Color tips) => mesh
            .Cylinder(new(0.05f, 0, 0), new(-0.06f, 0, 0), 0.12f, tips, 8)
            .Cylinder(new(-0.06f, 0, 0), new(-0.2f, 0, 0), 0.12f, tips, 8, endRadius: 0.03f)
            .Around(Vector3.UnitX, blades, _ => mesh.Posed(default, new(0, 18, 0), () => mesh
                .Box(new(0, radius * 0.42f, 0), new(0.035f, radius * 0.74f, 0.14f), paint)
                .Box(new(0, radius * 0.88f, 0), new(0.04f, radius * 0.24f, 0.15f), tips, 0.02f)));

        /// <summary>A five-pointed star in the x-y plane.</summary>
        public MeshBuilder Star(float radius, float depth, Color color) => mesh.Prism(
            [.. Enumerable.Range(0, 10).Select(corner =>
                new Vector2(Maths.Sin(corner * 36), Maths.Cos(corner * 36)) * radius * (corner % 2 == 0 ? 1 : 0.48f))],
            -depth,
            depth,
            color);
    }
}
