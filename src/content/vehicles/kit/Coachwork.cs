using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>The large shapes that vehicles are made of. All lie along x, with their ribs listed from nose to tail.</summary>
internal static class Coachwork
{
    private const float Bevel = 0.08f;
    private const int RoundSides = 14;

    extension(MeshBuilder mesh)
    {
        /// <summary>A bevelled body with a stripe along its top.</summary>
        public MeshBuilder Shell(Color paint, Color stripe, params Rib[] ribs)
        {
            Rib[] rounded = [Cap(ribs[0], -1), .. ribs, Cap(ribs[^1], 1)];
            return mesh.Loft(Array.ConvertAll(rounded, Bevelled), (_, side) => side == 3 ? stripe : paint);
        }

        /// <summary>Four ribs: the foot of the windscreen, the two ends of the roof, and the foot of the rear window.</summary>
        public MeshBuilder Cabin(Color pillars, Color roof, Color stripe, params Rib[] ribs) =>
            mesh.Loft(Array.ConvertAll(ribs, Bevelled), (ring, side) => (ring, side) switch
            {
                (_, 1 or 5) => pillars,
                (1, 2 or 4) => roof,
                (1, 3) => stripe,
                _ => Paints.Tinted,
            });

        /// <summary>A keeled hull with a band under its rail and a deck sunk inside it. The top width is the beam.</summary>
        public MeshBuilder Hull(Color paint, Color band, Color rail, Color deck, params Rib[] ribs) =>
            mesh.Loft(Array.ConvertAll(ribs, Keeled), (_, side) => Math.Min(side, 12 - side) switch
            {
                2 => band,
                3 or 4 => rail,
                5 or 6 => deck,
                _ => paint,
            });

        /// <summary>A round body whose underside has a colour of its own.</summary>
        public MeshBuilder Fuselage(Color paint, Color belly, params Rib[] ribs) =>
            mesh.Tube((_, side) => side is >= 5 and <= 9 ? belly : paint, ribs);

        /// <summary>A round body painted by (ring, side); side 0 is the top.</summary>
        public MeshBuilder Tube(Func<int, int, Color> paint, params Rib[] ribs) => mesh.Loft(Array.ConvertAll(ribs, Oval), paint);

        /// <summary>A pair of wings at that height.</summary>
        public MeshBuilder Wings(float y, float thickness, params Spar[] spars)
        {
            using var frame = mesh.At(Vector3.Up * y);
            return mesh.Mirrored(() => Aerofoil(mesh, thickness, spars));
        }

        /// <summary>A wing that stands on a point, and leans towards +z by some degrees.</summary>
        public MeshBuilder Fin(Vector3 foot, float lean, params Spar[] spars)
        {
            using var frame = mesh.At(foot, new(lean - 90, 0, 0));
            return Aerofoil(mesh, 0.09f, spars);
        }

        /// <summary>A ring about the y axis, in equal arcs of the given colours.</summary>
        public MeshBuilder Hoop(float radius, float thickness, params Color[] colors)
        {
            const int Steps = 16;
            var rings = Enumerable.Range(0, Steps + 1).Select(step => Enumerable.Range(0, 6)
                .Select(side => new Vector3(radius + thickness * Maths.Cos(side * 60), thickness * Maths.Sin(side * 60), 0))
                .Select(point => Quaternion.Euler(0, step * 360f / Steps, 0) * point)
                .ToArray());
            return mesh.Loft([.. rings], (ring, _) => colors[ring * colors.Length / Steps]);
        }

        /// <summary>Adds something several times, turned evenly about an axis.</summary>
        public MeshBuilder Around(Vector3 axis, int count, Action<int> add)
        {
            for (var i = 0; i < count; i++)
            {
                using var frame = mesh.At(default, axis * (360f * i / count));
                add(i);
            }

            return mesh;
        }

        /// <summary>Adds something in a frame of its own, without breaking a chain of calls.</summary>
        public MeshBuilder Posed(Vector3 position, Vector3 euler, Action add)
        {
            using var frame = mesh.At(position, euler);
            add();
            return mesh;
        }
    }

    private static float BevelOf(Rib rib) => MathF.Min(Bevel, MathF.Min(rib.Height, rib.UpperWidth) * 0.4f);

    private static Rib Cap(Rib rib, int direction)
    {
        var cut = BevelOf(rib) * 0.7f;
        return new(rib.X + cut * direction, rib.Bottom + cut, rib.Top - cut, rib.Width - cut, rib.UpperWidth - cut);
    }

    /// <summary>Sides: 0 flank, 1 shoulder, 2 top, 3 stripe, 4 to 6 their mirror images, then the underside.</summary>
    private static Vector3[] Bevelled(Rib rib)
    {
        var (cut, upper) = (BevelOf(rib), rib.UpperWidth);
        var ring = rib.Ring(
            new(rib.Width - cut, rib.Bottom),
            new(rib.Width, rib.Bottom + cut),
            new(upper, rib.Top - cut),
            new(upper - cut, rib.Top),
            new(MathF.Min(0.14f, (upper - cut) * 0.6f), rib.Top));
        return [.. ring[1..], ring[0]];
    }

    private static Vector3[] Keeled(Rib rib)
    {
        var (beam, inside) = (rib.UpperWidth, MathF.Max(rib.UpperWidth - 0.1f, 0.01f));
        return rib.Ring(
            new(rib.Width * 0.1f, rib.Bottom),
            new(rib.Width, rib.Bottom + rib.Height * 0.25f),
            new(float.Lerp(rib.Width, beam, 0.7f), rib.Bottom + rib.Height * 0.62f),
            new(beam, rib.Top - 0.06f),
            new(beam - 0.02f, rib.Top),
            new(inside, rib.Top),
            new(inside * 0.95f, rib.Top - 0.04f));
    }

    private static Vector3[] Oval(Rib rib) =>
    [
        .. Enumerable.Range(0, RoundSides)
            .Select(side => (side - 0.5f) * 360 / RoundSides)
            .Select(angle => new Vector3(
                rib.X, rib.Bottom + rib.Height * (1 + Maths.Cos(angle)) / 2, rib.Width * Maths.Sin(angle))),
    ];

    private static MeshBuilder Aerofoil(MeshBuilder mesh, float thickness, Spar[] spars)
    {
        Vector2[] section = [new(0, 0), new(0.12f, 0.5f), new(0.6f, 0.5f), new(1, 0), new(0.6f, -0.5f), new(0.12f, -0.5f)];
        var rings = Array.ConvertAll(spars, spar => Array.ConvertAll(section, point =>
            new Vector3(spar.Front + point.X * spar.Chord, spar.Rise + point.Y * thickness, spar.Span)));
        return mesh.Loft(rings, (ring, _) => spars[ring].Paint);
    }
}
