namespace Quorvel.Content;

/// <param name="Q">Resonance: above 1 the filter rings at its frequency.</param>
internal sealed record Filter(FilterPass Pass, float Hz, float Q = 0.7f, Glide? Sweep = null);
