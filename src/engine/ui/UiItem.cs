namespace Quorvel.Engine;

/// <summary>One graphic as it is to be drawn.</summary>
/// <param name="Rect">In the graphic's own space.</param>
/// <param name="Matrix">From there to the canvas, whose origin is its middle.</param>
/// <param name="Clip">In the canvas's space.</param>
/// <param name="Alpha">Of the groups above the graphic.</param>
/// <param name="IsGreyed">It belongs to a button that cannot be used, and loses its hue.</param>
/// <param name="Shine">How far a band of light has swept across it, 0..1.</param>
public readonly record struct UiItem(
    Graphic Graphic, Rect Rect, Matrix4x4 Matrix, Rect Clip, float Alpha, bool IsGreyed, float? Shine)
{
    /// <summary>The colour to draw with.</summary>
    public Color Color => Graphic.Color * Graphic.Tint.WithAlpha(Alpha);
}
