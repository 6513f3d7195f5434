namespace Quorvel.Desktop;

/// <summary>A letter's box in ems from its pen position, y up, and the same two corners in the atlas.</summary>
internal readonly record struct Glyph(Rect Box, Rect Uv);
