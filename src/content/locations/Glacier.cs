/*
 * Supplies a snow valley's ground, sky and scenery through the members it overrides from
 * Landscape. Trees, ice, cabins and snowmen are built once as static meshes, and Furnish places
 * them plot by plot, with the index choosing the cabin. Height raises rolling ground and then
 * peaks by their distance in z, while Paint chooses rock or snow from slope and height.
 */
using static Quorvel.Content.Sights;

namespace Quorvel.Content;

/// <summary>A snowy valley of firs, ice and cabins between sharp peaks.</summary>
internal sealed class Glacier : Landscape
{
    private static readonly Color Snow = Color.Hex("#EAF6FF");
    private static readonly Color Ice = Color.Hex("#6FD3FF");
    private static readonly Color Crag = Color.Hex("#5F73B0");

    private static readonly Mesh[] Firs = [.. Colors("#1F7A63", "#2A9170", "#1C6A6A").Select(Fir)];
    private static readonly Mesh[] Spires = [Spire(Ice), Spire(Color.Hex("#8FB4FF"))];
    /// <summary>
    /// Reuses finished spires and firs at a smaller scale, so it must stay below those two fields,
    /// which are initialised first.
    /// </summary>
    private static readonly Mesh[] Small =
        [Rock(Crag.Lighter(0.3f), 5), Scaled(Spires[0], 0.2f), Scaled(Firs[1], 0.3f), Snowman()];

    private static readonly Mesh[] Cabins =
        [.. Colors("#A8623A", "#D2453D").Select(wall => House(wall, Color.White, Lamplight).Build("Cabin"))];

    private static readonly Mesh Rails = Fence(Timber.Lighter(0.15f));

    public override string Name => "Glacier";

    protected override Festival Festival => new(Color.Hex("#3F6BE8"), Color.White, Snowman());

    public override Sky CreateSky() => new()
    {
        Top = Color.Hex("#6C8CFF"),
        Horizon = Color.Hex("#F0F4FF"),
        Clouds = 0.3f,
        SunColor = new(1, 0.98f, 0.95f),
        FillColor = new(0.62f, 0.72f, 0.92f),
    };

    public override float Height(float x, float z) => Away(z, 11, 32) * Noise.Rolling(x, z, 20) * 4
        + Away(z, 26, 75) * (8 + Noise.Ridged(x, z, 50) * 34 + Noise.Ridged(x, z, 15) * 10);

    /// <summary>
    /// Rock shows only on slopes over 0.24 and below a ragged snow line that starts from 34; higher
    /// up even steep ground stays white. The rock share is 0.18 at that slope and reaches 1 at
    /// 0.65.
    /// </summary>
    public override Color Paint(Vector3 at, float slope) => slope > 0.24f && at.Y < 34 + Noise.Rolling(at.X, at.Z, 10) * 8
        ? Color.Lerp(Crag.Lighter(0.35f), Crag, slope * 2 - 0.3f)
        : Color.Lerp(Snow, Ice.Lighter(0.4f), Noise.Rolling(at.X, at.Z, 15) * 1.8f - 0.55f);

    protected override void Furnish(Plot plot)
    {
        plot.Put(Cabins[plot.Index % 2], 0.7f, plot.Between(-24, -19), 1.15f, -20);
        plot.Lay(Rails, 0, -10.6f);
        // The count is the remainder itself, so even plots get no cabin on this side and odd ones
        // get one.
        plot.Scatter(Cabins, plot.Index % 2, 13, 20, turns: false);
        plot.Scatter(Spires, 2, -42, -18, 1.15f);
        plot.Scatter(Spires, 1, 12, 24);
        plot.Scatter(Firs, 7, -30, -15);
        plot.Scatter(Firs, 10, -62, -30, 1.2f);
        plot.Scatter(Firs, 7, 11, 32);
        plot.Scatter(Small, 6, -22, -12);
        plot.Scatter(Small, 5, 4.5f, 11);
        plot.Scatter(Small, 8, 1.8f, 4, 0.5f);
    }

    private static Mesh Fir(Color needles)
    {
        var mesh = new MeshBuilder().Cylinder(Vector3.Down * 1.5f, new(0, 1.4f, 0), 0.4f, Timber, 3);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 1.1, 3 and 4.9 and are 3.1 tall, so each overlaps the next by 1.2 and
            // the tip ends at 8.
            var (radius, y) = (2.3f - tier * 0.6f, 1.1f + tier * 1.9f);
            mesh.Loft(
                [Ring(radius, y, 6), Ring(radius * 0.62f, y + 1.2f, 6), Ring(0, y + 3.1f, 6)],
                (ring, _) => ring == 0 ? needles : Color.White);
        }

        return mesh.Build("Fir");
    }

    private static Mesh Spire(Color ice)
    {
        var mesh = new MeshBuilder();
        foreach (var (shard, size) in ((float[])[1, 0.62f, 0.5f, 0.38f]).Index())
        {
            // The main shard leans 4 degrees, the others 22, 28 and 34. Steps of 125 degrees turn
            // the last to 375, that is 15, so it does not stand right in line with the first.
            using var frame = mesh.At(default, new(shard == 0 ? 4 : 16 + shard * 6, shard * 125, 0), new(size));
            mesh.Loft(
                [Ring(1.3f, -2, 5), Ring(1.8f, 9, 5), Ring(0, 13, 5)],
                (ring, side) => ice.Lighter(ring * 0.45f + side % 2 * 0.18f).WithAlpha(0.65f));
        }

        return mesh.Build("Ice spire");
    }

    /// <summary>
    /// The lowest sphere reaches 0.25 below the ground, and the hat starts at 2.05, under the crown
    /// of the head at 2.25, so that neither leaves a gap.
    /// </summary>
    private static Mesh Snowman() => new MeshBuilder()
        .Sphere(new(0, 0.6f, 0), 0.85f, Color.White, 6)
        .Sphere(new(0, 1.7f, 0), 0.55f, Color.White, 6)
        .Lathe([new(0.55f, 1.2f), new(0.5f, 1.42f)], Color.Hex("#F03645"), 6)
        .Lathe([new(0.55f, 2.05f), new(0.32f, 2.15f), new(0.34f, 2.6f)], RoadColors.Ink, 6)
        .Cylinder(new(0.4f, 1.75f, 0), new(1, 1.7f, 0), 0.12f, Color.Hex("#FF8A1E"), 3, 0)
        .Build("Snowman");
}
