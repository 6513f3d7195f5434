namespace Quorvel.Engine;

/// <summary>A picture. The engine only describes it; the renderer makes its pixels.</summary>
public abstract class Texture : Asset;
