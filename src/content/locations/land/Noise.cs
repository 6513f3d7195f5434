namespace Quorvel.Content;

/// <summary>Repeatable randomness for the ground, 0..1.</summary>
internal static class Noise
{
    /// <summary>Rolls gently, and repeats along x as a landscape does. The cell must divide that period.</summary>
    public static float Rolling(float x, float z, float cell)
    {
        var (column, row) = ((int)MathF.Floor(x / cell), (int)MathF.Floor(z / cell));
        var (along, across) = (Smooth(x / cell - column), Smooth(z / cell - row));
        return float.Lerp(Row(row), Row(row + 1), across);

        float Row(int index) => float.Lerp(Corner(column, index), Corner(column + 1, index), along);
        float Corner(int i, int j) => Repeating(i, j, (int)(Landscape.Period / cell));
    }

    /// <summary>Like <see cref="Rolling"/>, but with sharp crests.</summary>
    public static float Ridged(float x, float z, float cell) => 1 - MathF.Abs(Rolling(x, z, cell) * 2 - 1);

    public static float Repeating(int column, int row, int columns) =>
        Speckle((column % columns + columns) % columns, row + columns * 131);

    public static float Speckle(int a, int b)
    {
        var bits = (uint)(a * 374761393 + b * 668265263);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFF) / 65536f;
    }

    public static float Smooth(float t) => t * t * (3 - 2 * t);
}
