namespace Quorvel.Engine;

/// <summary>The shared random generator, seeded at start-up so that a run can be repeated.</summary>
public static class Rng
{
    private static SeededRandom Source => Stage.Current.Random;

    /// <summary>Decides all the draws to come. Any number will do as a seed.</summary>
    public static ulong State
    {
        get => Source.State;
        set => Source.State = value;
    }

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere => Source.NextInSphere();

    /// <summary>A uniformly distributed rotation.</summary>
    public static Quaternion Rotation
    {
        get
        {
            var share = Range(0f, 1f);
            var (a, b) = (MathF.Sqrt(1 - share), MathF.Sqrt(share));
            var (first, second) = (Range(0f, 360f), Range(0f, 360f));
            return new(a * Maths.Sin(first), a * Maths.Cos(first), b * Maths.Sin(second), b * Maths.Cos(second));
        }
    }

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min if that is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static Vector3 NextInSphere(this Random random)
    {
        while (true)
        {
            var point = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;
            if (point.LengthSquared() <= 1)
            {
                return point;
            }
        }
    }
}
