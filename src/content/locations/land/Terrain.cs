/*
 * Builds the low-poly ground and water meshes of one plot from the same stream of triangles.
 * Facets walks the plot column by column and cuts each cell in two, while Corners supplies the
 * jittered points with heights from the Landscape. Ground paints every triangle, and Water keeps
 * those that dip below SeaLevel, so the shore follows the ground's own facets.
 */
namespace Quorvel.Content;

/// <summary>The faceted ground of one plot, and the water on it.</summary>
internal static class Terrain
{
    public const float SeaLevel = -0.35f;

    private const int Columns = 10;
    private const float Step = Plot.Length / Columns;
    private const float FoamDepth = 1.1f;

    /// <summary>The z of each line of corners: close together by the roads, wider apart in the haze.</summary>
    private static readonly float[] Lines =
    [
        -270, -235, -205, -180, -160, -143, -128, -115, -103, -92, -82, -73, -65, -58, -51, -45, -39, -34, -29, -24.5f, -20.5f,
        -17, -13.5f, -10, -4, 2, 5, 8.5f, 12.5f, 17, 22, 28, 35, 44, 55, 70, 90,
    ];

    public static Mesh Ground(Landscape land, int plot)
    {
        var mesh = new MeshBuilder();
        foreach (var (index, (a, b, c)) in Facets(land, plot).Index())
        {
            // Zero on flat ground and nearer one as the facet steepens: a 45 degree facet gives
            // about 0.29.
            var slope = 1 - Vector3.Cross(b - a, c - a).Normalized.Y;
            mesh.Triangle(a, b, c, land.Paint((a + b + c) / 3, slope).Darker(Noise.Speckle(index, plot) * 0.05f));
        }

        return mesh.Build("Ground");
    }

    public static Mesh Water(Landscape land, int plot, Color color)
    {
        var mesh = new MeshBuilder();
        foreach (var (a, b, c) in Facets(land, plot))
        {
            if (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) < SeaLevel)
            {
                mesh.Face([Afloat(a), Afloat(b), Afloat(c)], [Over(a), Over(b), Over(c)]);
            }
        }

        return mesh.Build("Water");

        static Vector3 Afloat(Vector3 bed) => bed with { Y = SeaLevel };
        // Deeper beds look more opaque: a bed at -0.9 lies 0.55 under, so its alpha is 0.15 + 0.5
        // = 0.65.
        Color Over(Vector3 bed) => color.WithAlpha(0.15f + (SeaLevel - bed.Y) / FoamDepth);
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Facets(Landscape land, int plot)
    {
        var near = Corners(land, plot * Columns);
        for (var column = 1; column <= Columns; column++)
        {
            var far = Corners(land, plot * Columns + column);
            for (var line = 0; line < Lines.Length - 1; line++)
            {
                var (a, b, c, d) = (near[line], far[line], far[line + 1], near[line + 1]);
                // The diagonal alternates like a chessboard, which avoids long parallel creases.
                // Both cuts keep the same winding, so normals point up.
                var isFlipped = (column + line) % 2 == 0;
                yield return (a, b, isFlipped ? d : c);
                yield return (isFlipped ? b : a, c, d);
            }

            near = far;
        }
    }

    private static Vector3[] Corners(Landscape land, int column) =>
    [
        .. Lines.Select((z, line) =>
        {
            // Column counts across all plots, so a plot's last corners equal the next one's first
            // and no seam opens. X falls as column grows.
            var x = (Noise.Repeating(column, line, (int)(Landscape.Period / Step)) * 0.6f - 0.3f - column) * Step;
            return new Vector3(x, land.Height(x, z), z);
        }),
    ];
}
