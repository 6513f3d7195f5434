/*
 * Holds the shared materials, each made once when the class is first used, and builds the sheets
 * that cover a basin. The arrow texture is computed pixel by pixel while Arrows is initialised.
 */
namespace Quorvel.Content;

/// <summary>The materials of a road that flow, glow or let light through.</summary>
internal static class Surfaces
{
    public static Material Water { get; } =
        new() { Name = nameof(Water), Shading = Shading.Water, Color = Color.Hex("#12AEF0A0"), IsTransparent = true };

    public static Material Lava { get; } = new() { Name = nameof(Lava), Shading = Shading.Lava, Color = Color.Hex("#FF5A14") };

    public static Material Glass { get; } =
        new() { Name = nameof(Glass), IsTransparent = true, IsDoubleSided = true, Gloss = 0.8f, Emission = 0.4f };

    public static Material Light { get; } = new() { Name = nameof(Light), Shading = Shading.Unlit, IsTransparent = true };

    /// <summary>Arrows that repeat along the texture's second axis.</summary>
    public static Material Arrows { get; } = new() { Name = nameof(Arrows), Texture = ArrowTexture(), Emission = 0.5f };

    /// <summary>A level sheet between two x whose alpha falls to 0 at its rim, where water foams and lava has a crust.</summary>
    public static Mesh Sheet(float start, float end, float y, float edge, float sideAlpha)
    {
        // The rim takes 2 off each end and 0.6 off each side, so the sheet must be longer than 4
        // and edge more than 0.6, or the inner lines cross.
        float[] xs = [start, start - 2, end + 2, end];
        float[] zs = [-edge, -edge + 0.6f, edge - 0.6f, edge];
        var mesh = new MeshBuilder();
        for (var cell = 0; cell < 9; cell++)
        {
            var (i, j) = Math.DivRem(cell, 3);
            (int I, int J)[] corners = [(i, j), (i + 1, j), (i + 1, j + 1), (i, j + 1)];
            mesh.Face(
                Array.ConvertAll(corners, corner => new Vector3(xs[corner.I], y, zs[corner.J])),
                Array.ConvertAll(corners, corner => Color.White.WithAlpha(Alpha(corner.I, corner.J))));
        }

        return mesh.Build();

        // The ends are tested first, so a corner gets 0 and not sideAlpha.
        float Alpha(int i, int j) => i is 0 or 3 ? 0 : j is 0 or 3 ? sideAlpha : 1;
    }

    private static PixelTexture ArrowTexture()
    {
        const int Size = 128;
        var texture = new PixelTexture(Size, Size);
        for (var i = 0; i < Size * Size; i++)
        {
            var (row, column) = Math.DivRem(i, Size);
            // Adding the distance from the middle column bends the rows into a V. A step of 128
            // rows adds exactly 1, which the remainder drops, so the texture tiles without a seam.
            var phase = (row + MathF.Abs(column - Size / 2 + 0.5f)) / Size % 1;
            // The factor climbs from 0 to 1 within 1/60 of a phase, about two rows, for a narrow
            // soft edge. Its full span is -16.8 to 13.2, so it counts on Lerp holding it to 0 and
            // 1.
            var color = Color.Lerp(RoadColors.Flame, RoadColors.Warning.Lighter(0.4f), (MathF.Abs(phase - 0.5f) - 0.28f) * 60);
            BitConverter.TryWriteBytes(texture.Pixels.AsSpan(i * 4), color.Packed);
        }

        return texture;
    }
}
