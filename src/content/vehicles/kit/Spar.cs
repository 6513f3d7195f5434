namespace Quorvel.Content;

/// <summary>A cross-section of a wing, <paramref name="Span"/> from its root: its front edge and its depth.</summary>
/// <param name="Paint">The colour from here to the next section.</param>
internal readonly record struct Spar(float Span, float Front, float Chord, Color Paint = default, float Rise = 0);
