/*
 * Lays out a flat city at night, with towers, neon gates and a street built once as static meshes.
 * For each plot Furnish lays the street and perhaps a gate, then sets three blocks of buildings
 * along it and scatters more behind. Tower calls Windows for three of its walls, and seeds fix
 * both shapes and lights, so a mesh comes out alike on each run. Neon colours carry an alpha of 0
 * to glow, and get an alpha of 1 where they serve as plain paint.
 */
using static Quorvel.Content.Sights;

namespace Quorvel.Content;

/// <summary>An avenue at night, between lit towers and under neon gates.</summary>
internal sealed class City : Landscape
{
    private const float Storey = 2.4f;

    private static readonly Color Pavement = Color.Hex("#2B2D5B");
    private static readonly Color[] Walls = Colors("#343A7C", "#45368A", "#28487F", "#2C2A66");

    /// <summary>With no alpha, a colour lights itself.</summary>
    private static readonly Color[] Neons = Colors("#FF4FC300", "#35E6FF00", "#FFD23F00", "#7CFF8A00");
    private static readonly Color[] Panes = [Lamplight, Lamplight, Color.Hex("#8FE4FF00"), Color.Hex("#FFB0E000")];

    private static readonly Mesh[] Shops = [.. Enumerable.Range(0, 4).Select(seed => Tower(4, 3 + seed % 3, seed))];
    /// <summary>
    /// Seeds 4 to 9 give 9, 10, 12, 13, 15 and 16 storeys, as the halves are cut off by
    /// whole-number division.
    /// </summary>
    private static readonly Mesh[] Towers =
        [.. Enumerable.Range(4, 6).Select(seed => Tower(4 + seed % 2, 3 + seed * 3 / 2, seed))];

    private static readonly Mesh[] Gates = [Gate(Neons[0], Neons[1]), Gate(Neons[1], Neons[2])];
    private static readonly Mesh Avenue = Street();

    public override string Name => "City";

    protected override Festival Festival => new(Walls[1].Lighter(0.1f), Color.Hex("#35C8F0"), Gem());

    public override Sky CreateSky() => new()
    {
        Top = Color.Hex("#14123A"),
        Horizon = Color.Hex("#B24BD6"),
        Clouds = 0.2f,
        CloudColor = Color.Hex("#4A2F86"),
        Stars = 1,
        SunColor = new(0.85f, 0.86f, 0.98f),
        FillColor = new(0.64f, 0.58f, 0.86f),
    };

    /// <summary>
    /// Towers and street stand on y = 0 with nothing below it, so any relief here would bury or
    /// bare their feet.
    /// </summary>
    public override float Height(float x, float z) => 0;

    public override Color Paint(Vector3 at, float slope) =>
        at.Z is > -13.5f and < 2 ? Color.Lerp(Pavement, Walls[1].Lighter(0.15f), Noise.Rolling(at.X, at.Z, 6)) : Pavement;

    protected override void Furnish(Plot plot)
    {
        plot.Lay(Avenue, 0, 0);
        if (plot.Index != 3)
        {
            plot.Lay(Gates[plot.Index % 2], 0.5f, -1.5f);
        }

        for (var block = 0; block < 3; block++)
        {
            // Puts the blocks at 1/6, 1/2 and 5/6 of the plot, in the middle of each third.
            var share = (block + 0.5f) / 3;
            Build(Shops, share, -26);
            Build(Towers, share, -43);
            Build(block == 1 ? Towers : Shops, share, 19);
        }

        // Turning is off because a tower has no windows on its -x wall, which a turn could bring
        // into view.
        plot.Scatter(Towers, 4, -115, -60, 1.35f, turns: false);
        plot.Scatter(Towers, 1, 32, 44, 1.2f, turns: false);

        // The 0.01 keeps the cast from ever reaching the length of the array: with four shops the
        // most is 3.99, which becomes 3.
        void Build(Mesh[] kinds, float share, float z) =>
            plot.Put(kinds[(int)plot.Between(0, kinds.Length - 0.01f)], share, z + plot.Between(-1, 1), plot.Between(0.9f, 1.1f));
    }

    private static Mesh Tower(int bays, int storeys, int seed)
    {
        var (width, height, wall, neon) = (bays * 2.2f + 1, storeys * Storey + 2, Walls[seed % 4], Neons[seed % 4]);
        var mesh = new MeshBuilder()
            .Box(new(0, height / 2, 0), new(width, height, width), wall)
            .Box(new(0, height - 0.4f, 0), new(width + 0.3f, 0.35f, width + 0.3f), neon)
            .Box(new(0, height + 1, 0), new(width * 0.55f, 2, width * 0.55f), wall.Lighter(0.1f));
        // Parts the two groups: shops have 3 to 5 storeys and get a sign band, towers have 9 or
        // more and get a mast.
        if (storeys > 8)
        {
            mesh.Cylinder(new(0, height + 2, 0), new(0, height + 8, 0), 0.35f, neon, 3, 0.08f);
        }
        else
        {
            // At 2.25 to 2.55 the band fits between the first row of windows, which ends at 2.2,
            // and the second, which starts at 3.3.
            mesh.Box(new(0, 2.4f, 0), new(width + 1.2f, 0.3f, width + 1.2f), Neons[(seed + 1) % 4]);
        }

        // No camera ever sees the wall that faces -x.
        for (var face = 0; face < 3; face++)
        {
            using var frame = mesh.At(default, new(0, face * 90, 0));
            Windows(mesh, bays, storeys, width / 2 + 0.08f, seed * 3 + face);
        }

        return mesh.Build("Tower");
    }

    private static void Windows(MeshBuilder mesh, int bays, int storeys, float z, int seed)
    {
        for (var window = 0; window < bays * storeys; window++)
        {
            var luck = Noise.Speckle(window, seed);
            if (luck < 0.55f)
            {
                // Each pane of 1.3 sits in a bay of 2.2 with 0.45 on both sides. The division by
                // 2f matters for five bays, where whole numbers would shift the row by half a bay.
                var (x, y) = ((window % bays - bays / 2f) * 2.2f + 0.45f, window / bays * Storey + 0.9f);
                // Dividing by 3 takes the face back out of the seed, so one tower has one window
                // colour: seeds 15, 16 and 17 all give 5, then pane 1.
                var pane = Panes[seed / 3 % 4].Darker(luck * 0.6f);
                mesh.Quad(new(x, y, z), new(x + 1.3f, y, z), new(x + 1.3f, y + 1.3f, z), new(x, y + 1.3f, z), pane);
            }
        }
    }

    /// <summary>High enough for a racer at its ceiling and the camera above it.</summary>
    private static Mesh Gate(Color outer, Color inner)
    {
        var mesh = new MeshBuilder();
        foreach (var (grown, neon) in ((float, Color)[])[(0, inner), (1.2f, outer)])
        {
            // Half a gate, from the foot to z = 0, where the mirrored half meets it.
            Vector3[] bends =
                [new(0, 0, 12 + grown), new(0, 27 + grown / 2, 12 + grown), new(0, 33 + grown, 7), new(0, 33 + grown, 0)];
            for (var i = 1; i < bends.Length; i++)
            {
                var (from, to) = (bends[i - 1], bends[i]);
                mesh.Mirrored(() => mesh.Cylinder(from, to, 0.32f, neon, 4));
            }
        }

        // The plinth spans z 11.3 to 13.9 and so holds the feet of both tubes, at 12 and 13.2.
        return mesh.Mirrored(() => mesh.Box(new(0, 1.2f, 12.6f), new(1.6f, 2.4f, 2.6f), Walls[0])).Build("Neon gate");
    }

    private static Mesh Street()
    {
        var mesh = new MeshBuilder();
        foreach (var (z, neon) in ((float, Color)[])[(-10.4f, Neons[1]), (3.4f, Neons[0]), (-19.5f, Neons[0]), (10.5f, Neons[1])])
        {
            mesh.Box(new(-Plot.Length / 2, 0.1f, z), new(Plot.Length, 0.2f, 0.22f), neon);
        }

        // Four groups 15 apart, like the twenty studs 3 apart below, cover 60 units whatever
        // Plot.Length is; only the neon strips follow it.
        for (var i = 0; i < 4; i++)
        {
            using var frame = mesh.At(new Vector3(-i * 15 - 7, 0, 0));
            mesh.Box(new(0, 3.2f, -14), new(0.2f, 6.4f, 0.2f), Walls[0].Lighter(0.3f));
            mesh.Box(new(0, 6.4f, -14.5f), new(0.6f, 0.25f, 1.6f), Lamplight);
            Car(mesh, new(i * 5 % 7 - 3, 0, -16.8f), Neons[i].WithAlpha(1));
            // The remainders spread the cars unevenly, here at x 0, 3, 1 and 4, and the z
            // alternates between 5.4 and 8.4, either side of the white dash at 6.9.
            Car(mesh, new(i * 3 % 5, 0, 5.4f + i % 2 * 3), Neons[3 - i].WithAlpha(1));
            mesh.Box(new(0, 0.03f, 6.9f), new(5, 0.06f, 0.2f), Color.White.WithAlpha(0.6f));
        }

        for (var stud = 0; stud < 20; stud++)
        {
            using var frame = mesh.At(new Vector3(-stud * 3, 0, 2.2f));
            mesh.Face(Ring(0.3f, 0.04f, 4), Neons[1 + stud % 2]);
        }

        return mesh.Build("Street");
    }

    private static Mesh Gem() => new MeshBuilder()
        .Loft(
            [Ring(0, 0, 6), Ring(1.1f, 1.5f, 6), Ring(0.6f, 2.2f, 6)],
            (ring, side) => Neons[0].Lighter(ring * 0.35f + side % 2 * 0.25f))
        .Build("Gem");

    private static void Car(MeshBuilder mesh, Vector3 at, Color paint)
    {
        using var frame = mesh.At(at);
        mesh.Box(new(0, 0.5f, 0), new(3, 0.7f, 1.4f), paint.Darker(0.2f));
        mesh.Box(new(0.2f, 1.05f, 0), new(1.5f, 0.5f, 1.25f), RoadColors.Ink);
        mesh.Box(new(0.2f, 1.33f, 0), new(1.5f, 0.08f, 1.3f), paint.Darker(0.2f));
        // The tail light is on the +x end, which racers running towards -x see first, and stands
        // 0.05 proud of the body.
        mesh.Box(new(1.5f, 0.62f, 0), new(0.1f, 0.2f, 1.2f), Color.Hex("#FF304000"));
    }
}
