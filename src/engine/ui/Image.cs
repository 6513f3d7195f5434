namespace Quorvel.Engine;

/// <summary>A texture, or without one a plain rectangle. A sprite with a border is stretched in nine slices.</summary>
public sealed class Image : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool PreservesAspect { get; set; }

    /// <summary>UI units to one unit of a sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>The share that is shown, 0..1.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    internal override bool IsVisible => base.IsVisible && FillAmount > 0;
}
