namespace Quorvel.Engine;

/// <summary>A line through points that are local to the object. Lengths and answers are in world space.</summary>
public sealed class PathCurve : Component
{
    public Vector3[] Points { get; set; } = [];

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Length; i++)
            {
                length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
            }

            return length;
        }
    }

    /// <summary>A distance beyond either end wraps round to the other.</summary>
    public Vector3 GetPointAtDistance(float distance)
    {
        if (Length is var length and > 0)
        {
            distance -= MathF.Floor(distance / length) * length;
        }

        for (var i = 1; i < Points.Length; i++)
        {
            var (from, to) = (WorldPoint(i - 1), WorldPoint(i));
            var step = Vector3.Distance(from, to);
            if (distance < step)
            {
                return Vector3.Lerp(from, to, distance / step);
            }

            distance -= step;
        }

        return Points.Length > 0 ? WorldPoint(Points.Length - 1) : Transform.Position;
    }

    private Vector3 WorldPoint(int index) => Transform.TransformPoint(Points[index]);
}
