using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>A cross-section of a body at <paramref name="X"/>. Its widths are measured from the middle.</summary>
internal readonly record struct Rib(float X, float Bottom, float Top, float Width, float? TopWidth = null)
{
    public float UpperWidth => TopWidth ?? Width;

    public float Height => Top - Bottom;

    /// <summary>A circular section.</summary>
    public static Rib Round(float x, float y, float radius) => new(x, y - radius, y + radius, radius);

    /// <summary>A ring from the (z, y) points of its right half, bottom to top.</summary>
    public Vector3[] Ring(params Vector2[] half)
    {
        var x = X;
        Vector3[] right = [.. half.Select(point => new Vector3(x, point.Y, point.X))];
        return [.. right, .. Enumerable.Reverse(right).Select(point => point with { Z = -point.Z })];
    }
}
