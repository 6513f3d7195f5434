namespace Quorvel.Engine;

/// <summary>One line of outlined text in the object's x-y plane, centred on it and readable when looking along +z.</summary>
public sealed class Text3D : Renderer
{
    public string Value { get; set; } = "";

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 1;

    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Generous, since the engine does not know the font.</summary>
    public override Bounds Bounds => Bounds.Around(default, new(Size * Value.Length, Size, 0)).Transformed(Transform.WorldMatrix);
}
