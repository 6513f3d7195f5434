using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>A stretch in its place. Racers run towards -x, so it starts at its greater x.</summary>
/// <param name="Level">The height of the road where the stretch starts.</param>
public sealed record Section(Stretch Stretch, float Start, float Level)
{
    /// <summary>How far a basin's water or lava lies under the road.</summary>
    public const float Freeboard = 0.45f;

    private const float LongestPiece = 2;

    public StretchKind Kind => Stretch.Kind;
    public float End => Start - Stretch.Length;
    public float EndLevel => Kind is StretchKind.Slope or StretchKind.Cliff ? Level + Stretch.Height : Level;
    public float Depth => Kind == StretchKind.Water ? 3.2f : 1.4f;

    private float BankLength => Kind == StretchKind.Water ? 12 : 6;

    public float XAt(float share) => Start - Stretch.Length * share;

    public float GroundAt(float share) => Level + Kind switch
    {
        StretchKind.Slope => Stretch.Height * Smooth(share),
        StretchKind.Hill => Stretch.Height * Smooth(1 - MathF.Abs(share * 2 - 1)),
        StretchKind.Ramp => Stretch.Height * share * (1 + share) / 2,
        StretchKind.Wall or StretchKind.Cliff => Stretch.Height,
        _ when Stretch.IsBasin => -Depth * Smooth(MathF.Min(share, 1 - share) * Stretch.Length / BankLength),
        _ => 0,
    };

    /// <summary>What a racer rides on: the ground, or what fills a basin.</summary>
    public Vector3 SurfaceAt(float share) =>
        new(XAt(share), MathF.Max(GroundAt(share), Stretch.IsBasin ? Level - Freeboard : 0), 0);

    /// <summary>How far from each end of a basin its floor sinks to <paramref name="depth"/>.</summary>
    public float ShoreAt(float depth) => BankLength * (0.5f - MathF.Sin(MathF.Asin(1 - 2 * depth / Depth) / 3));

    /// <summary>The ground in short straight pieces, some of them upright, from the level before to the level after.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> Pieces()
    {
        var count = Math.Max((int)MathF.Ceiling(Stretch.Length / LongestPiece), 1);
        Vector2[] points =
        [
            new(Start, Level),
            .. Enumerable.Range(0, count + 1).Select(i => new Vector2(XAt((float)i / count), GroundAt((float)i / count))),
            new(End, EndLevel),
        ];
        return points.Zip(points.Skip(1)).Where(piece => piece.First != piece.Second);
    }

    private static float Smooth(float share) => Maths.Clamp01(share) is var t ? t * t * (3 - 2 * t) : 0;
}
