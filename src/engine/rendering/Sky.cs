namespace Quorvel.Engine;

/// <summary>A sky and the light that it gives.</summary>
public sealed class Sky : Asset
{
    public Color Top { get; init; } = new(0.3f, 0.7f, 1);
    public Color Horizon { get; init; } = new(0.9f, 0.96f, 1);

    /// <summary>How much of the sky is clouded, 0..1.</summary>
    public float Clouds { get; init; } = 0.4f;

    public Color CloudColor { get; init; } = Color.White;

    /// <summary>How bright the stars are, 0..1.</summary>
    public float Stars { get; init; }

    /// <summary>From the ground towards the sun.</summary>
    public Vector3 SunDirection { get; init; } = new(0.45f, 0.8f, 0.4f);

    public Color SunColor { get; init; } = new(1, 0.95f, 0.84f);

    /// <summary>The light from the sky, which is all that a shadow gets.</summary>
    public Color FillColor { get; init; } = new(0.6f, 0.68f, 0.82f);

    /// <summary>Degrees about y by which clouds and stars are turned.</summary>
    public float Rotation { get; set; }
}
