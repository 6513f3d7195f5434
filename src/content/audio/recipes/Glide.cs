namespace Quorvel.Content;

/// <summary>Starts some semitones away from a frequency and has all but reached it after <paramref name="Time"/>.</summary>
internal sealed record Glide(float From, float Time)
{
    public float RatioAt(float time) => MathF.Pow(2, From / 12 * MathF.Exp(-3 * time / Time));
}
