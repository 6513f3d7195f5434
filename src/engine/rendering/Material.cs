namespace Quorvel.Engine;

/// <summary>How a mesh is painted: its vertex colours times <see cref="Color"/> times <see cref="Texture"/>.</summary>
/// <remarks>
/// A vertex's alpha is 1 in the plain case. Towards 0 it makes a transparent material clearer and a solid one light itself
/// (lamps, lit windows); on water it marks the bank, with foam below a half; on lava, the cooled rim. Water and lava take
/// their patterns from the world's x and z. A texture repeats, and its uv (0, 0) is its lower left corner.
/// </remarks>
public sealed class Material : Asset
{
    /// <summary>The property name of <see cref="Texture"/>.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>The property name of <see cref="TopColor"/>.</summary>
    public const string TopColorProperty = "_TopColor";

    public static Material Matte { get; } = new() { Name = "Matte" };
    public static Material Glossy { get; } = new() { Name = "Glossy", Gloss = 0.7f };
    public static Material Glowing { get; } = new() { Name = "Glowing", Shading = Shading.Unlit };

    public Shading Shading { get; init; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Replaces <see cref="Color"/> on faces that look up.</summary>
    public Color? TopColor { get; set; }

    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }

    /// <summary>The strength of highlights, 0..1.</summary>
    public float Gloss { get; init; }

    /// <summary>The share of the colour that shows without any light, 0..1.</summary>
    public float Emission { get; init; }

    /// <summary>Blended by its alpha over what lies behind.</summary>
    public bool IsTransparent { get; init; }

    public bool IsBlended => IsTransparent || Shading == Shading.Water;

    public bool IsDoubleSided { get; init; }

    public void SetTextureOffset(string property, Vector2 offset) =>
        TextureOffset = property == MainTexture ? offset : throw Unknown(property);

    public void SetColor(string property, Color color) =>
        TopColor = property == TopColorProperty ? color : throw Unknown(property);

    private static ArgumentException Unknown(string property) => new($"A material has no property {property}.");
}
