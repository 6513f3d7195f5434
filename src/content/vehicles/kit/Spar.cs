namespace Quorvel.Content;

/// <summary>A cross-section of a wing, <paramref name="Span"/> from its root: where its front edge is, and how deep it is.</summary>
/// <param name="Paint">The colour from here to the next section.</param>
internal readonly record struct Spar(float Span, float Front, float Chord, Color Paint = default, float Rise = 0);
