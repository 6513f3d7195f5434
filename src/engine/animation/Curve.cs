namespace Quorvel.Engine;

/// <summary>A function over 0..1 that content chooses.</summary>
public sealed class Curve(Func<float, float> function) : Asset
{
    public static Curve Linear { get; } = new(Ease.Linear);
    public static Curve EaseOut { get; } = new(Ease.OutQuad);
    public static Curve EaseInOut { get; } = new(Ease.InOutQuad);
    public static Curve Overshoot { get; } = new(Ease.OutBack);

    /// <summary>Up to 1 at the middle and down again.</summary>
    public static Curve Arch { get; } = new(t => 4 * t * (1 - t));

    /// <summary>Straight lines through points in ascending order of time.</summary>
    public static Curve Through(params (float Time, float Value)[] keys) => new(t =>
    {
        var (from, to, share) = Keyframes.Around(keys, t);
        return float.Lerp(from, to, share);
    });

    public float Evaluate(float t) => function(Maths.Clamp01(t));
}
