namespace Quorvel.Desktop;

/// <summary>
/// Turns a shape's coverage into distances from its edge, which stay sharp at any scale and give outlines for free.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e9f;

    /// <summary>Each pixel's distance from the edge, in pixels: positive outside the shape and negative inside.</summary>
    public static float[] FromCoverage(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var outside = new float[width * height];
        var inside = new float[width * height];
        for (var i = 0; i < outside.Length; i++)
        {
            // A partly covered pixel tells where within it the edge lies.
            var offset = 0.5f - coverage[i] / 255f;
            outside[i] = coverage[i] == 0 ? Far : MathF.Pow(Math.Max(0, offset), 2);
            inside[i] = coverage[i] == 255 ? Far : MathF.Pow(Math.Min(0, offset), 2);
        }

        Spread(outside, width, height);
        Spread(inside, width, height);
        for (var i = 0; i < outside.Length; i++)
        {
            outside[i] = MathF.Sqrt(outside[i]) - MathF.Sqrt(inside[i]);
        }

        return outside;
    }

    private static void Spread(float[] squares, int width, int height)
    {
        for (var x = 0; x < width; x++)
        {
            SpreadLine(squares.AsSpan(x), width, height);
        }

        for (var y = 0; y < height; y++)
        {
            SpreadLine(squares.AsSpan(y * width), 1, width);
        }
    }

    /// <summary>Replaces a line of squared distances by the lower envelope of the parabolas rooted at its pixels.</summary>
    private static void SpreadLine(Span<float> line, int stride, int count)
    {
        Span<int> roots = stackalloc int[count];
        Span<float> heights = stackalloc float[count];
        Span<float> starts = stackalloc float[count];
        var last = -1;
        for (var i = 0; i < count; i++)
        {
            var height = line[i * stride];
            var start = float.NegativeInfinity;
            for (; last >= 0; last--)
            {
                start = (height - heights[last] + (i * i - roots[last] * roots[last])) / (2 * (i - roots[last]));
                if (start > starts[last])
                {
                    break;
                }
            }

            last++;
            (roots[last], heights[last], starts[last]) = (i, height, start);
        }

        for (int i = 0, lowest = 0; i < count; i++)
        {
            while (lowest < last && starts[lowest + 1] < i)
            {
                lowest++;
            }

            line[i * stride] = heights[lowest] + (i - roots[lowest]) * (i - roots[lowest]);
        }
    }
}
