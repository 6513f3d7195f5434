/*
 * Supplies the desert's sky, ground and scenery through the members it overrides from Landscape.
 * The meshes are built once, when the class is initialised, and Furnish only places them, choosing
 * arches and balloons by the plot's index. Height and Paint work from the position and slope they
 * are given and keep no state. Rock shapes come from Banded and Arch, which loft rings and take
 * their colours from Strata.
 */
using Quorvel.Core;
using static Quorvel.Content.Sights;

namespace Quorvel.Content;

/// <summary>A desert of banded mesas and arches in the evening sun.</summary>
internal sealed class Canyon : Landscape
{
    private static readonly Color Earth = Color.Hex("#E8894A");
    /// <summary>
    /// Must stand above the meshes, since static fields are set in the order they are written and
    /// Mesa, Hoodoo and Arch read these colours while they build. The six colours match the six
    /// bands between the seven rings of a rock profile; one more ring would need one more colour.
    /// </summary>
    private static readonly Color[] Strata = Colors("#D26B3C", "#B84A32", "#F2B277", "#C8552F", "#E07F45", "#A84030");

    private static readonly Mesh[] Mesas = [Mesa(13, 17, 1), Mesa(9, 23, 2), Mesa(16, 13, 3)];
    private static readonly Mesh[] Buttes = [Mesa(4, 13, 4), Hoodoo(5), Hoodoo(6)];
    private static readonly Mesh[] Cacti = [Cactus(Color.Hex("#3FA55B")), Cactus(Color.Hex("#5FB548"))];
    private static readonly Mesh[] Scrub = [Rock(Strata[1], 3), Rock(Strata[2], 4), BarrelCactus(), Scaled(Cacti[1], 0.42f)];
    private static readonly Mesh SideArch = Arch(6, 12, 2.2f);
    private static readonly Mesh Drifter = Balloon(Color.Hex("#19B5C2"), Color.Hex("#FFF1D0"));

    /// <summary>High enough for a racer at its ceiling and the camera above it.</summary>
    private static readonly Mesh GreatArch = Arch(23, 39, 4.5f);

    public override string Name => "Canyon";

    protected override Festival Festival => new(Color.Hex("#19A5B2"), Color.Hex("#FFF1D0"), Scaled(Cacti[0], 0.55f));

    public override Sky CreateSky() => new()
    {
        Top = Color.Hex("#FF8E53"),
        Horizon = Color.Hex("#FFE8B8"),
        Clouds = 0.3f,
        CloudColor = Color.Hex("#FFE9D2"),
        SunDirection = new(0.5f, 0.65f, 0.55f),
        FillColor = new(0.68f, 0.62f, 0.76f),
    };

    public override float Height(float x, float z) =>
        Away(z, 11, 30) * Noise.Ridged(x, z, 20) * 2.2f + Away(z, 80, 120) * Noise.Rolling(x, z, 50) * 30;

    /// <summary>
    /// Noise below about 0.07 gives plain Earth and above about 0.79 the full lighter tone; a slope
    /// of 1/3 is already all Strata[1].
    /// </summary>
    public override Color Paint(Vector3 at, float slope) =>
        Color.Lerp(Color.Lerp(Earth, Color.Hex("#F7BC74"), Noise.Rolling(at.X, at.Z, 15) * 1.4f - 0.1f), Strata[1], slope * 3);

    protected override void Furnish(Plot plot)
    {
        // Plot 2 gets the arch over the road and plot 3 none, while the others get the side arch.
        if (plot.Index == 2)
        {
            plot.Lay(GreatArch, 0.6f, -2);
        }
        else if (plot.Index != 3)
        {
            plot.Put(SideArch, 0.85f, -25, yaw: plot.Between(-30, 0));
        }

        if (plot.Index % 3 == 1)
        {
            Fly(plot, Drifter, -24, 23);
        }

        plot.Scatter(Mesas, 1, -58, -44);
        plot.Scatter(Mesas, 2, -125, -70, 1.45f);
        plot.Scatter(Mesas, 1, 26, 44);
        plot.Scatter(Buttes, 2, -42, -20);
        plot.Scatter(Buttes, 1, 13, 22);
        plot.Scatter(Cacti, 7, -34, -14);
        plot.Scatter(Cacti, 4, 10, 20);
        plot.Scatter(Scrub, 12, -32, -11);
        plot.Scatter(Scrub, 6, 4.5f, 12, 0.8f);
        // Scrub shrinks towards the road on this side: 0.8 from 4.5 outwards, 0.45 between 1.8 and
        // 4.
        plot.Scatter(Scrub, 9, 1.8f, 4, 0.45f);
    }

    /// <summary>
    /// The profile holds shares of radius and height. For 13 by 17 the foot is 17.55 wide in radius
    /// at -3.4, sunk so that uneven ground shows no gap, and the top 11.18 at 17.
    /// </summary>
    private static Mesh Mesa(float radius, float height, int seed) => Banded(
        [(1.35f, -0.2f), (1, 0.22f), (0.92f, 0.45f), (0.93f, 0.56f), (0.85f, 0.76f), (0.9f, 0.88f), (0.86f, 1)],
        new(radius, height),
        9,
        seed);

    private static Mesh Hoodoo(int seed) => Banded(
        [(1.3f, -0.1f), (0.8f, 0.25f), (0.62f, 0.5f), (0.72f, 0.6f), (0.4f, 0.8f), (0.95f, 0.86f), (0.7f, 1)],
        new(2.2f, 9),
        6,
        seed);

    /// <summary>
    /// The shade depends on side and seed but not on band, so a darker face stays darker from foot
    /// to top.
    /// </summary>
    private static Mesh Banded((float Radius, float Y)[] profile, Vector2 size, int sides, int seed) => new MeshBuilder()
        .Loft(
            [.. profile.Select(ring => Ring(ring.Radius * size.X, ring.Y * size.Y, sides, 0.2f, seed))],
            (band, side) => Strata[band].Darker(Noise.Speckle(side, seed) * 0.08f))
        .Build("Mesa");

    /// <summary>Spans z, so that it faces the racers.</summary>
    private static Mesh Arch(float halfSpan, float height, float thickness)
    {
        const int Stones = 14;
        return new MeshBuilder()
            .Loft(
                [.. Enumerable.Range(0, Stones + 1).Select(Section)],
                (stone, _) => Strata[Math.Min(stone, Stones - 1 - stone) % Strata.Length])
            .Build("Arch");

        Vector3[] Section(int stone)
        {
            // At 180 degrees rounding can leave the sine just below 0, and a fractional power of
            // that would be NaN. The cosine is negative on half the arch, so its power is taken
            // without the sign, which CopySign puts back.
            var (sin, cos) = (MathF.Max(Maths.Sin(180f * stone / Stones), 0), Maths.Cos(180f * stone / Stones));
            var squaredOff = MathF.CopySign(MathF.Pow(MathF.Abs(cos), 0.7f), cos);
            var middle = new Vector3(0, (height + 2) * MathF.Pow(sin, 0.8f) - 2, halfSpan * squaredOff);
            // Tilts each ring across the curve: flat at the feet, where sin is 0, and upright at
            // the crown, where cos is 0. Thickness falls from 1.35 times at the feet to 0.8 at the
            // crown.
            return Array.ConvertAll(
                Ring(thickness * (1.35f - sin * 0.55f), 0, 6, 0.2f, stone),
                point => middle + new Vector3(point.X, point.Z * sin, point.Z * cos));
        }
    }

    private static Mesh Cactus(Color green)
    {
        var mesh = new MeshBuilder().Lathe([new(0.55f, -1), new(0.6f, 4.8f), new(0.25f, 5.4f)], green, 6);
        foreach (var (side, y) in ((float, float)[])[(1.35f, 2.5f), (-1.35f, 1.7f)])
        {
            mesh.Cylinder(new(0, y, 0), new(0, y + 0.2f, side), 0.36f, green, 4);
            // Disposed at the end of each turn of the loop, so the second arm is not placed inside
            // the first one's frame.
            using var elbow = mesh.At(new Vector3(0, y, side));
            mesh.Lathe([new(0.38f, -0.15f), new(0.42f, 1.7f), new(0.15f, 2.1f)], green.Lighter(0.08f), 5);
        }

        return mesh.Build("Cactus");
    }

    private static Mesh BarrelCactus() => new MeshBuilder()
        .Sphere(new(0, 0.5f, 0), 0.8f, Color.Hex("#4FAE62"), 6)
        .Sphere(new(0, 1.35f, 0), 0.28f, Color.Hex("#FF5E9C"), 4)
        .Build("Barrel cactus");
}
