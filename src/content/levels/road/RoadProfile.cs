using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>A whole course seen from the side, in world x and y: a run-up, the stretches, and the finish at the end.</summary>
public sealed class RoadProfile
{
    /// <summary>The height of the start and the finish, and the least for any road: basins need the room below.</summary>
    public const float BaseLevel = 4;

    public const float SpawnX = -24;
    public const float TunnelHeight = 3.8f;

    private const float RunUp = 30;
    private const float Headroom = 6.5f;
    private const float HeadroomOverObstacles = 3;
    private const float CeilingSlope = 0.2f;
    private const float CeilingPiece = 6;

    public RoadProfile(IEnumerable<Stretch> stretches)
    {
        Sections = [new(new(StretchKind.Land, RunUp, 0, []), 0, BaseLevel)];
        foreach (var stretch in stretches)
        {
            Sections.Add(new(stretch, Sections[^1].End, Sections[^1].EndLevel));
        }

        if (Sections[^1].EndLevel != BaseLevel || Sections.Any(section => section.Level < BaseLevel))
        {
            throw new FormatException("A course must end at the height where it starts, and never go below it.");
        }
    }

    public List<Section> Sections { get; }
    public float FinishX => Sections[^1].End;

    /// <summary>The line of the ground, with no more points than it takes.</summary>
    public Vector3[] Ground()
    {
        Vector2[] points = [new(0, BaseLevel), .. Sections.SelectMany(section => section.Pieces()).Select(piece => piece.To)];
        return [.. points.Where((_, i) => !IsOnLevelRun(i)).Select(point => new Vector3(point, 0))];

        bool IsOnLevelRun(int i) =>
            i > 0 && i < points.Length - 1 && points[i - 1].Y == points[i].Y && points[i].Y == points[i + 1].Y;
    }

    /// <summary>A line that leaves room to fly over everything, and rises and falls gently enough to slide along.</summary>
    public Vector3[] Ceiling()
    {
        var needs = Sections
            .SelectMany(section => section.Pieces().Select(piece => new Vector2(piece.To.X, RoomNeeded(section, piece.To.Y))))
            .ToArray();
        return
        [
            .. Enumerable.Range(0, (int)(-FinishX / CeilingPiece) + 3)
                .Select(i => -i * CeilingPiece)
                .Select(x => new Vector3(x, needs.Max(need => need.Y - MathF.Abs(need.X - x) * CeilingSlope), 0)),
        ];
    }

    private static float RoomNeeded(Section section, float ground)
    {
        var obstacle = section.Stretch.Has(FittingKind.Mill) ? Props.MillHeight
            : section.Stretch.HasRoof ? TunnelHeight
            : section.Kind == StretchKind.Wall ? section.Stretch.Height
            : 0;
        var floor = section.Kind == StretchKind.Wall || section.Stretch.IsBasin ? section.Level : ground;
        return floor + MathF.Max(Headroom, obstacle + HeadroomOverObstacles);
    }
}
