namespace Quorvel.Content;

/// <summary>How a location dresses its finish: two colours, and a model about 3 high to crown the pillars.</summary>
internal sealed record Festival(Color Main, Color Trim, Mesh Emblem);
