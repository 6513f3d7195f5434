namespace Quorvel.Content;

/// <summary>A second sine that bends a sine's phase: whole ratios sound like keys or reeds, others like bells.</summary>
/// <param name="Depth">In radians at the start.</param>
/// <param name="Decay">The time in which the depth falls 60 decibels. Without it the depth stays.</param>
internal sealed record Modulator(float Ratio, float Depth, float? Decay = null);
