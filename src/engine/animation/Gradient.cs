/*
 * Blends the two keys that `Keyframes.Around` finds about a time; without at least one key that
 * lookup throws.
 */
namespace Quorvel.Engine;

/// <summary>Colours over 0..1, in ascending order of time.</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys) : Asset
{
    public Gradient(Color from, Color to) : this((0, from), (1, to))
    {
    }

    public Color Evaluate(float t)
    {
        var (from, to, share) = Keyframes.Around(keys, t);
        return Color.Lerp(from, to, share);
    }
}
