namespace Quorvel.Engine;

internal static class Keyframes
{
    /// <summary>The values on either side of a time, and how far the time lies between them.</summary>
    public static (T From, T To, float Share) Around<T>((float Time, T Value)[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
        {
            next++;
        }

        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return (from.Value, to.Value, Maths.InverseLerp(from.Time, to.Time, time));
    }
}
