/*
 * Builds the two kinds of finish as templates that run from x = 0 towards -x. Simple is one wide
 * plaza with flags; Multiplier is two parallel lanes, of which the player's carries a row of prize
 * tiles. Both start from Floor, which adds the colliders and fireworks, and then show meshes from
 * Slab, which have no colliders of their own. The number of prizes sets the length of the
 * multiplier, its tiles and their colours, so a new prize needs an entry in Prizes alone.
 */
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The two ends of a race. Each has its origin on the road's surface, where the player's lane meets the line.</summary>
internal static class FinishLines
{
    /// <summary>
    /// With the rival's lane 4 away, lanes of 3.9 leave a gap of 0.1 between them.
    /// </summary>
    private const float LaneWidth = 3.9f;
    private const float RivalZ = -4;

    // Wide enough for every lane of every kind of road, widened or not.
    private const float PlazaWidth = 10.4f;
    /// <summary>
    /// Centred here, the floor spans z from -7.1 to 3.3, which holds both lanes of the multiplier,
    /// from -5.95 to 1.95.
    /// </summary>
    private const float PlazaZ = -1.9f;

    /// <summary>
    /// Bare road before the first tile. With 16 prizes of 6 each, the multiplier is 30 + 96 = 126
    /// long.
    /// </summary>
    private const float RunOut = 30;
    private const float BoxLength = 6;

    /// <summary>An empty gauge reaches the second of these, a full one the seventh; the rest are for the jump upgrade.</summary>
    private static readonly int[] Prizes = [5, 10, 15, 20, 25, 30, 40, 50, 60, 80, 100, 120, 150, 200, 250, 300];

    /// <summary>
    /// Read at index / 15 for 16 prizes, so the first tile is pure green and the last pure amber.
    /// </summary>
    private static readonly Gradient Rainbow = new(
        (0, Color.Hex("#39C95B")), (0.18f, Color.Hex("#22C7D6")), (0.36f, Color.Hex("#2E6BFF")), (0.55f, Color.Hex("#B24BD6")),
        (0.75f, Color.Hex("#F03645")), (1, Color.Hex("#FFB020")));

    public static SceneObject Simple()
    {
        // Must exceed 44.5, where the last pair of flags stands.
        const float Length = 56;
        var finish = Floor("Finish", Length);
        var plaza = finish.Child("Plaza", new(0, 0, PlazaZ));
        plaza.Show(Slab(Length, PlazaWidth).Build("Plaza"));
        plaza.Child("Flags").Show(Flags(), castsShadows: true);
        return finish;
    }

    public static SceneObject Multiplier()
    {
        var length = RunOut + Prizes.Length * BoxLength;
        var root = Floor("Multiplier", length);
        // One mesh serves both lanes, since they differ only in position.
        var slab = Slab(length, LaneWidth).Build("Lane");
        var (playerRoad, botRoad) = (root.Child("Player's lane"), root.Child("Bot's lane", new(0, 0, RivalZ)));
        playerRoad.Show(slab);
        botRoad.Show(slab);
        root.Add<MultiplierLine>(line =>
        {
            // The stretch from here to the end marker at -30 is 26 long, and the end marker lies
            // where the first tile begins.
            line.start = root.Child("Start", new(-4, 0, 0)).Transform;
            line.finish = root.Child("End", new(-RunOut, 0, 0)).Transform;
            (line._timeForTapping, line._minSpeed, line._maxSpeed) = (3, 24, 55);
            (line._playerRoad, line._botRoad) = (playerRoad.Transform, botRoad.Transform);
            // Tiles lie on the player's lane only, in the order of Prizes, so the nearest is the
            // smallest.
            line.multiplierLineBoxes = [.. Enumerable.Range(0, Prizes.Length).Select(index => Box(playerRoad, index))];
        });
        return root;
    }

    /// <summary>What a racer touches: a floor, a buffer at its end, and the fireworks.</summary>
    private static SceneObject Floor(string name, float length)
    {
        var floor = new SceneObject(name) { Layer = RaceLayers.Road };

        // A hair lower than the road, or its edge would trip the racer.
        floor.AddBox(new(length, 2, PlazaWidth), new(-length / 2, -1.02f, PlazaZ));
        // Its face stands half a unit before the floor's end, at -55.5 for a length of 56, and it
        // reaches from -1 to 39, too high to be jumped.
        floor.AddBox(new(4, 40, PlazaWidth), new(-length - 1.5f, 19, PlazaZ));
        floor.Place(Props.Fireworks(PlazaWidth), new(0, 0, PlazaZ));
        return floor;
    }

    /// <summary>
    /// Builds in the road's own heights, where the surface is at BaseLevel, and lowers the whole by
    /// that much, so the surface comes out at y = 0. The last 2 units are painted as a wall 1.6
    /// high.
    /// </summary>
    private static MeshBuilder Slab(float length, float width)
    {
        var mesh = new MeshBuilder();
        using var frame = mesh.At(Vector3.Down * RoadProfile.BaseLevel);
        const float Top = RoadProfile.BaseLevel;
        var painter = new RoadPainter(mesh, width);
        // One kerb's width less in all, so the asphalt runs half a kerb's width in under each kerb
        // and leaves no slit.
        var (inner, deck) = (width - RoadPainter.KerbWidth, 0.2f);
        mesh.Box(new(-length / 2, Top - deck / 2, 0), new(length, deck, inner), RoadColors.Asphalt);
        mesh.Box(new(-length / 2, (Top - deck) / 2, 0), new(length, Top - deck, width - 0.04f), RoadColors.Slab);
        painter.Paint(new(new(StretchKind.Land, length - 2, 0, []), 0, Top));
        painter.Paint(new(new(StretchKind.Wall, 2, 1.6f, []), 2 - length, Top));
        painter.Chequer(0, Top, rows: 5);
        return mesh;
    }

    /// <summary>
    /// Five pairs of poles, 11 apart, just inside the plaza's edges.
    /// </summary>
    private static Mesh Flags()
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            mesh.Mirrored(() =>
            {
                using var frame = mesh.At(new Vector3(-0.5f - i * 11, 0, PlazaWidth / 2 - 0.13f));
                mesh.Cylinder(default, Vector3.Up * 3.6f, 0.07f, RoadColors.Chalk, 6);
                mesh.Sphere(Vector3.Up * 3.7f, 0.16f, RoadColors.Warning, 6);
                for (var square = 0; square < 12; square++)
                {
                    // Three rows of four. Square 6 is row 1, column 2; the sum is odd, so it is
                    // chalk. Odd columns sit 0.05 further along x, which ripples the cloth.
                    var (row, column) = Math.DivRem(square, 4);
                    var color = (row + column) % 2 == 0 ? RoadColors.Ink : RoadColors.Chalk;
                    mesh.Box(new(column % 2 * 0.05f, 3.3f - row * 0.4f, 0.25f + column * 0.4f), new(0.06f, 0.4f, 0.4f), color);
                }
            });
        }

        return mesh.Build("Flags");
    }

    /// <summary>
    /// Tile 2 has its centre at -30 - 2.5 * 6 = -45 and the prize 15.
    /// </summary>
    private static MultiplierLineBox Box(SceneObject lane, int index)
    {
        // The 1f forces a division of floats; with integers every tile but the last would be
        // green. There must be at least two prizes, or this is 0 / 0.
        var (color, width) = (Rainbow.Evaluate(index / (Prizes.Length - 1f)), LaneWidth - RoadPainter.KerbWidth * 2);
        // The tile is 0.25 shorter than its share of road, which shows as a gap, while the size
        // given to the box below is the full 6.
        var tile = new MeshBuilder().Box(default, new(BoxLength - 0.25f, 0.1f, width), Color.White, 0.04f).Build();
        var box = lane.Child($"Box {Prizes[index]}", new(-RunOut - (index + 0.5f) * BoxLength, 0, 0));
        // The tile's top is at 0.05, so the number lies 0.04 clear of it and does not flicker.
        var label = box.Child("Number", new(-1.2f, 0.09f, 0));
        label.Transform.LocalRotation = Quaternion.Euler(90, -90, 0);
        label.Transform.LocalScale = new(1, 1.5f, 1);
        return box.Add<MultiplierLineBox>(prize =>
        {
            prize.mesh_renderer = box.Show(tile, new() { Color = color.Darker(0.2f), TopColor = color, Emission = 0.25f });
            prize.multiplierText = label.Add<Text3D>(text => (text.Size, text.OutlineColor) = (1.5f, RoadColors.Ink));
            (prize.size, prize.multiplier) = (new(BoxLength, width), Prizes[index]);
        });
    }
}
