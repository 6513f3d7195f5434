namespace Quorvel.Content;

/// <summary>A slow, regular swing.</summary>
internal sealed record Wobble(float Hz, float Depth)
{
    public float RatioAt(float time) => 1 + Depth * MathF.Sin(MathF.Tau * Hz * time);
}
