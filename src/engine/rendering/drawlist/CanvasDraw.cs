namespace Quorvel.Engine;

/// <summary>One canvas to draw.</summary>
/// <param name="Matrix">From the canvas to the world; for a screen canvas, to clip space.</param>
/// <param name="Items">Its share of <see cref="View.UiItems"/>.</param>
public readonly record struct CanvasDraw(Matrix4x4 Matrix, Range Items);
