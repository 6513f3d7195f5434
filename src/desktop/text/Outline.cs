using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvel.Desktop;

/// <summary>A letter's edge as short straight lines, to measure distances from.</summary>
internal sealed class Outline
{
    private const int LinesPerCurve = 5;

    private readonly List<(Vector2 From, Vector2 To)> _lines = [];

    public Outline(SKPath letter)
    {
        // Where a letter's strokes overlap, the edges inside it must not count.
        using var merged = letter.Simplify();
        using var steps = (merged ?? letter).CreateIterator(forceClose: true);
        Span<SKPoint> points = stackalloc SKPoint[4];
        for (SKPathVerb verb; (verb = steps.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Line)
            {
                AddLine(points[0], points[1]);
            }
            else if (verb == SKPathVerb.Quad)
            {
                AddCurve(points[0], points[1], points[2]);
            }
        }
    }

    /// <summary>Positive outside the letter and negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceFrom(Vector2 point)
    {
        var (nearest, isInside) = (float.MaxValue, false);
        foreach (var (from, to) in CollectionsMarshal.AsSpan(_lines))
        {
            var (offset, run) = (point - from, to - from);
            var along = Math.Clamp(Vector2.Dot(offset, run) / run.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (offset - run * along).LengthSquared());

            // A ray to the right crosses the edge an odd number of times from inside.
            isInside ^= (from.Y > point.Y) != (to.Y > point.Y) && offset.X < run.X * offset.Y / run.Y;
        }

        return isInside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    private void AddLine(Vector2 from, Vector2 to)
    {
        if (from != to)
        {
            _lines.Add((from, to));
        }
    }

    /// <summary>A TrueType font has no curves but quadratic ones.</summary>
    private void AddCurve(Vector2 from, Vector2 control, Vector2 to)
    {
        for (var i = 0f; i < LinesPerCurve; i++)
        {
            AddLine(At(i / LinesPerCurve), At((i + 1) / LinesPerCurve));
        }

        Vector2 At(float t) => Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
    }
}
