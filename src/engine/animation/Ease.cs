namespace Quorvel.Engine;

/// <summary>Easings from 0 to 1. All clamp their input.</summary>
public static class Ease
{
    public static float Linear(float t) => Maths.Clamp01(t);

    public static float InQuad(float t) => Linear(t) * Linear(t);

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InOutQuad(float t) => t < 0.5f ? 2 * InQuad(t) : 1 - 2 * InQuad(1 - t);

    /// <summary>Overshoots by a tenth before it settles.</summary>
    public static float OutBack(float t)
    {
        var rest = Linear(t) - 1;
        return 1 + rest * rest * (2.70158f * rest + 1.70158f);
    }
}
