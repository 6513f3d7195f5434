namespace Quorvel.Content;

/// <summary>A cross-section of a body at <paramref name="X"/>. Its widths are measured from the middle.</summary>
internal readonly record struct Rib(float X, float Bottom, float Top, float Width, float? TopWidth = null)
{
    public float UpperWidth => TopWidth ?? Width;

    public float Height => Top - Bottom;

    /// <summary>A circular section.</summary>
    public static Rib Round(float x, float y, float radius) => new(x, y - radius, y + radius, radius);

    /// <summary>A ring from the (z, y) points of its right half, bottom to top. Side n mirrors side 2 * (count - 1) - n.</summary>
    public Vector3[] Ring(params Vector2[] half)
    {
        var x = X;
        return [.. half.Select(p => new Vector3(x, p.Y, p.X)), .. Enumerable.Reverse(half).Select(p => new Vector3(x, p.Y, -p.X))];
    }
}
