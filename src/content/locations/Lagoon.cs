/*
 * Describes a country of shallow sea, sand and islands, which Landscape lays out as five repeating
 * plots. Height shapes the ground, and Plot asks it again to find where things can stand or float;
 * Paint colours the ground by that same height, so the two must agree on their numbers. The models
 * are built once, in static fields, and Furnish merges copies of them into each plot.
 */
using static Quorvel.Content.Sights;

namespace Quorvel.Content;

/// <summary>A sand spit through a turquoise sea, among palm islands.</summary>
internal sealed class Lagoon : Landscape
{
    private static readonly Color Sand = Color.Hex("#F6DFA0");
    private static readonly Color Shallows = Color.Hex("#22C7D6");
    private static readonly Color Coral = Color.Hex("#FF5E5B");
    private static readonly Color Jungle = Color.Hex("#3DBE5A");
    /// <summary>
    /// Static fields are filled from top to bottom, so the colours must stay above the models made
    /// from them. Below Boats, this array would still be null when Select reads it.
    /// </summary>
    private static readonly Color[] Canvases = Colors("#FF5E5B", "#FFC933", "#2E6BFF");

    private static readonly Mesh[] Palms = [Palm(1.6f, 7, Jungle), Palm(0.8f, 5.5f, Color.Hex("#62CF4A"))];
    private static readonly Mesh[] Boats = [.. Canvases.Select(SailBoat)];
    private static readonly Mesh[] Beach = [.. Canvases.Select(Parasol), Rock(Color.Hex("#C9B9A0"), 2)];
    private static readonly Mesh[] Huts = [Hut(Color.Hex("#FF8FA3")), Hut(Color.Hex("#FFF1D0"))];
    private static readonly Mesh[] Starfish = [.. Colors("#FF6F61", "#FF9F43", "#FFFFFF").Select(Star)];
    private static readonly Mesh Light = Lighthouse();

    /// <summary>
    /// Plot adds up these letters for its random seed, so another name also rearranges everything
    /// that is strewn about.
    /// </summary>
    public override string Name => "Lagoon";

    public override Color? Sea => Shallows;

    /// <summary>
    /// The palm's crown is at 5.5, and 5.5 * 0.55 gives the height of about 3 that an emblem should
    /// have.
    /// </summary>
    protected override Festival Festival => new(Color.Hex("#12AFC4"), Color.White, Scaled(Palms[1], 0.55f));

    public override Sky CreateSky() => new() { Top = Color.Hex("#1FA2FF"), Horizon = Color.Hex("#D6FBFF") };

    public override float Height(float x, float z)
    {
        // The beach ends 9 to 20 from the road's middle on the left and 7 to 19 on the right. The
        // switch at z = 0 leaves no step, as that is only 4 from the middle, where Away is 0 for
        // both. Each cell size used here must divide the Period of 300.
        var shore = z < 0 ? 9 + Noise.Rolling(x, 0, 30) * 11 : 7 + Noise.Rolling(x, 90, 30) * 12;
        var islands = Noise.Smooth(Maths.InverseLerp(0.5f, 0.85f, Noise.Rolling(x, z, 30)));
        // The sea bed lies at -2.4. From 38 out, a full island adds 4.5 and so reaches 2.1, high
        // enough for Paint to make it green; hills of up to 26 more start beyond 45.
        return -2.4f * Away(z, shore, shore + 10)
            + islands * (Away(z, 24, 38) * 4.5f + Away(z, 45, 110) * 26 * Noise.Ridged(x, z, 20));
    }

    /// <summary>
    /// Dividing by 2.4, the depth of the sea bed, brings the deep blue to full strength exactly
    /// there.
    /// </summary>
    public override Color Paint(Vector3 at, float slope) => at.Y switch
    {
        < 0 => Color.Lerp(Sand, Color.Hex("#0A8FC8"), -at.Y / 2.4f),
        < 1.3f => Sand,
        _ => Color.Lerp(Jungle.Lighter(0.15f), Color.Hex("#1F8F5A"), at.Y / 14),
    };

    protected override void Furnish(Plot plot)
    {
        // Put takes its place without any check, while Scatter avoids what is already taken. So
        // the fixed, large things come first, and their positions must be kept apart by hand.
        if (plot.Index == 2)
        {
            plot.Put(Light, 0.3f, -33);
        }

        plot.Put(Huts[plot.Index % 2], 0.7f, plot.Between(-27, -21), yaw: -25);
        // The door is on the +x side, which the cameras face, so this hut may not be turned at
        // random.
        plot.Scatter(Huts, 1, 14, 26, turns: false);
        plot.Scatter(Boats, 3, -60, -24, afloat: true);
        plot.Scatter(Boats, 1, 14, 34, afloat: true);
        // A palm leans along its own +x, so a yaw near 90 makes it lean across the road, not along
        // it.
        plot.Put(Palms[0], 0.1f, -14.5f, yaw: plot.Between(50, 130));
        plot.Put(Palms[1], 0.45f, -14, yaw: plot.Between(50, 130));
        plot.Scatter(Palms, 3, -24, -16);
        plot.Scatter(Palms, 10, -90, -28, 1.15f);
        plot.Scatter(Palms, 4, 12, 34);
        // At 0.85 a parasol is at most 2.7 * 0.85 * 1.25 = 2.87 high. That is under Plot's limit
        // of 3 for low things, which alone may stand this close to the road.
        plot.Scatter(Beach, 5, -20, -11, 0.85f);
        plot.Scatter(Beach, 4, 4, 11, 0.85f);
        plot.Scatter(Starfish, 10, 1.6f, 5);
        plot.Scatter(Starfish, 5, -15, -11);
    }

    private static Mesh Palm(float lean, float height, Color leaves)
    {
        var crown = new Vector3(lean, height, 0);
        // The trunk bends by the square of the share: with lean 1.6 and height 7, the middle joint
        // is at x 0.4, y 3 and the last at x 1.6, y 7, right at the crown. The first is 1 below
        // ground.
        var mesh = new MeshBuilder().Loft(
            [.. Enumerable.Range(0, 5).Select(joint => Joint(joint / 4f))],
            (ring, _) => Color.Hex(ring % 2 == 0 ? "#B98450" : "#9C6A3E"));
        for (var frond = 0; frond < 7; frond++)
        {
            using var frame = mesh.At(crown, new(0, frond * 360f / 7, frond % 2 * 16));
            var (arch, edge, tip) = (new Vector3(1.5f, 0.8f, 0), new Vector3(1.6f, 0.3f, 0.75f), new Vector3(3.2f, -0.8f, 0));
            var color = leaves.Darker(frond % 2 * 0.12f);
            // Half a leaf is drawn on one side of its rib, and mirrored for the other. The quad
            // takes the same four corners in the opposite order, which gives the leaf a darker
            // underside.
            mesh.Mirrored(() => mesh.Triangle(default, edge, arch, color).Triangle(arch, edge, tip, color)
                .Quad(default, arch, tip, edge, color.Darker(0.15f)));
        }

        return mesh.Sphere(crown + Vector3.Down * 0.3f, 0.55f, Timber, 4).Build("Palm");

        Vector3[] Joint(float share) => Array.ConvertAll(
            Ring(0.42f - share * 0.2f, share * (height + 1) - 1, 4), point => point + new Vector3(lean * share * share, 0, 0));
    }

    private static Mesh SailBoat(Color canvas) => new MeshBuilder()
        .Ellipsoid(new(0, 0.2f, 0), new(3.2f, 0.9f, 1.3f), Color.White, 6)
        .Cylinder(new(0.3f, 0, 0), new(0.3f, 7.4f, 0), 0.11f, Timber, 4)
        .Prism([new(0.1f, 1.6f), new(0.1f, 7.2f), new(-3, 1.6f)], -0.06f, 0.06f, canvas)
        .Prism([new(0.5f, 1.5f), new(0.5f, 6.3f), new(2.9f, 1.2f)], -0.06f, 0.06f, Color.White)
        .Build("Sail boat");

    private static Mesh Parasol(Color canvas) => new MeshBuilder()
        .Cylinder(Vector3.Down, new(0, 2.2f, 0), 0.07f, Color.White, 3)
        .Loft([Ring(1.5f, 2, 8), Ring(0.05f, 2.7f, 8)], (_, side) => side % 2 == 0 ? canvas : Color.White)
        .Box(new(0.6f, 0.05f, 0.8f), new(2, 0.12f, 0.9f), canvas)
        .Build("Parasol");

    private static Mesh Star(Color color)
    {
        // Every second point is drawn in to 0.21, which makes five arms. The ring of radius 0 is
        // ten points in one place, to match the outline point for point.
        var outline = Ring(0.5f, 0.02f, 10).Select((point, i) => i % 2 == 0 ? point : point * 0.42f);
        return new MeshBuilder().Loft([[.. outline], Ring(0, 0.18f, 10)], color).Build("Starfish");
    }

    /// <summary>
    /// Stands on legs, with its floor at 1.5. The box that is 4.15 deep passes right through the
    /// walls, which are 4 deep, and so shows as a window on both sides.
    /// </summary>
    private static Mesh Hut(Color wall)
    {
        var straw = Color.Hex("#E3B25A");
        var mesh = new MeshBuilder()
            .Box(new(0, 1.5f, 0), new(6, 0.3f, 6), Color.Hex("#C28F58"))
            .Box(new(0, 3, 0), new(4, 2.8f, 4), wall)
            .Box(new(2, 2.7f, 0), new(0.15f, 2.1f, 1.2f), Timber)
            .Box(new(0, 3.2f, 0), new(1.4f, 1, 4.15f), Timber)
            .Lathe([new(3.9f, 4.1f), new(1.8f, 5.9f)], straw, 8)
            .Lathe([new(2.3f, 5.7f), new(0, 7.6f)], straw.Lighter(0.2f), 8);
        return mesh.Mirrored(() => mesh.Box(new(2.5f, 0, 2.5f), new(0.35f, 3, 0.35f), Timber)
            .Box(new(-2.5f, 0, 2.5f), new(0.35f, 3, 0.35f), Timber)).Build("Hut");
    }

    /// <summary>
    /// Six rings make five bands, so the tower is coral at both ends. The last ring is at 2 + 5 *
    /// 2.8 = 16, where the gallery starts; move one and the other must follow.
    /// </summary>
    private static Mesh Lighthouse() => new MeshBuilder()
        .Loft([Ring(6, -2, 7, 0.2f), Ring(4, 2, 7, 0.2f)], Color.Hex("#A9A49C"))
        .Loft(
            [.. Enumerable.Range(0, 6).Select(band => Ring(2.6f - band * 0.2f, 2 + band * 2.8f, 8))],
            (band, _) => band % 2 == 0 ? Coral : Color.White)
        .Lathe([new(2.4f, 16), new(2.4f, 16.5f)], RoadColors.Ink, 8)
        .Lathe([new(1.3f, 16.5f), new(1.3f, 18.4f)], Lamplight, 8)
        .Lathe([new(1.9f, 18.4f), new(0, 20.2f)], Coral, 8)
        .Build("Lighthouse");
}
