namespace Quorvel.Engine;

/// <param name="Color">As <see cref="Engine.Color.Packed"/>.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, Vector2 Uv);
