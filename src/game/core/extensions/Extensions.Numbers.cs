/*
 * Helpers for vectors, number-derived colours and bit flags. AsColor mixes its number with
 * JenkinsHash, takes three bytes of the result as channels and stretches them over a fixed range.
 * Of the bit setters, BitSet returns a new value, while MaskSet changes the caller's variable.
 */
namespace Quorvel.Core;

public static partial class Extensions
{
    /// <summary>Whether the vector is the "no value" mark: minus infinity throughout.</summary>
    public static bool IsEmpty(this Vector3 v) => v == Vector3.NegativeInfinity;

    /// <summary>Whether no component is NaN. Infinities are valid.</summary>
    public static bool IsValid(this Vector3 v) => !float.IsNaN(v.X) && !float.IsNaN(v.Y) && !float.IsNaN(v.Z);

    public static Vector2 FromXZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// The flat Y becomes the Z of the result, so FromXZ reverses this.
    /// </summary>
    public static Vector3 FromXY(this Vector2 v) => new(v.X, 0, v.Y);

    public static Vector3 ToXZ(this Vector3 v) => v with { Y = 0 };

    /// <summary>
    /// Exchanges the two variables; no component changes sign.
    /// </summary>
    public static void InvertVectors(ref this Vector3 a, ref Vector3 b) => (a, b) = (b, a);

    /// <summary>
    /// The appended value keeps Max from throwing on an empty sequence, which gives float.MinValue.
    /// </summary>
    public static float GetMaxX(this IEnumerable<Vector3> points) => points.Select(p => p.X).Append(float.MinValue).Max();

    public static float GetMaxY(this IEnumerable<Vector3> points) => points.Select(p => p.Y).Append(float.MinValue).Max();

    /// <summary>The largest element, or 0 for an empty array.</summary>
    public static int Max(this int[] values) => values.DefaultIfEmpty().Max();

    /// <summary>A saturated colour that is always the same for one number, and unlike its neighbours'.</summary>
    public static Color AsColor(this int number)
    {
        const float Strongest = 0.75f;
        uint hash = JenkinsHash((uint)number);
        (int r, int g, int b) = ((byte)hash, (byte)(hash >> 8), (byte)(hash >> 16));
        int low = Math.Min(r, Math.Min(g, b));
        int range = Math.Max(r, Math.Max(g, b)) - low;
        // Equal channels leave no range to divide by, so they give red.
        return range == 0 ? new Color(Strongest, 0, 0) : new Color(Stretch(r), Stretch(g), Stretch(b));

        // The lowest channel becomes 0 and the highest 0.75: bytes 50, 100 and 250 have a range of
        // 200 and give 0, 0.1875 and 0.75.
        float Stretch(int channel) => (channel - low) * Strongest / range;
    }

    /// <summary>
    /// C# uses only the low five bits of the shift count, so bit 32 would test bit 0; keep it
    /// within 0 to 31.
    /// </summary>
    public static bool BitIsSet(this uint bits, int bit) => (bits & (1u << bit)) != 0;

    public static uint BitSet(this uint bits, int bit, bool flag) => flag ? bits | (1u << bit) : bits & ~(1u << bit);

    /// <summary>
    /// The 1L matters: an int 1 would wrap the shift at 32 and miss the upper half of the mask.
    /// </summary>
    public static bool MaskIsSet(this long mask, int bit) => (mask & (1L << bit)) != 0;

    public static void MaskSet(ref this long mask, int bit, bool flag) => mask = flag ? mask | (1L << bit) : mask & ~(1L << bit);

    public static bool ToBool(this byte value) => value != 0;

    public static byte ToByte(this bool value) => value ? (byte)1 : (byte)0;

    private static uint JenkinsHash(uint a)
    {
        // These sums count on unsigned overflow wrapping round; in a checked context they could
        // throw.
        a = a + 0x7ed55d16 + (a << 12);
        a = a ^ 0xc761c23c ^ (a >> 19);
        a = a + 0x165667b1 + (a << 5);
        a = (a + 0xd3a2646c) ^ (a << 9);
        a = a + 0xfd7046c5 + (a << 3);
        return a ^ 0xb55a4f09 ^ (a >> 16);
    }
}
