namespace Quorvel.Engine;

/// <summary>An axis-aligned rectangle; y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Everything => new(new(float.MinValue), new(float.MaxValue));

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    /// <summary>The rectangle that has the origin at that share of its size.</summary>
    public static Rect Around(Vector2 size, Vector2 pivot) => new(-size * pivot, size * (Vector2.One - pivot));

    public Vector2 PointAt(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest axis-aligned rectangle round this one after a transformation.</summary>
    public Rect Transformed(in Matrix4x4 matrix)
    {
        var box = new Bounds(new(Min, 0), new(Max, 0)).Transformed(matrix);
        return new(box.Min.XY, box.Max.XY);
    }
}
