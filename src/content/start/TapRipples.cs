/*
 * Builds a root object that carries the input components on its own canvas, and hands the
 * visualizer a separately made ring to show for taps.
 */
using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>The hold input, and the ring that spreads under each tap.</summary>
internal static class TapRipples
{
    public static SceneObject Build()
    {
        var layer = UiRect.Create("Input");
        layer.SceneObject.Add<Canvas>(canvas => canvas.SortingOrder = 20);
        layer.SceneObject.Add<InputCreator>();
        layer.SceneObject.Add<InputVisualizer>(visualizer =>
        {
            visualizer.tapSprite = Ring();
            visualizer.tapShowTime = 0.35f;
            visualizer.tapMaxAlpha = 0.8f;
            visualizer._canvas = layer;
        });
        return layer.SceneObject;
    }

    private static Image Ring()
    {
        var ring = UiRect.Create("Tap");
        // Both anchors sit in the parent's lower left corner, so the ring's position is measured
        // from there.
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
        ring.SizeDelta = new(150);
        return ring.SceneObject.Add<Image>(image => image.Texture = Sprite.Named("tap-ring"));
    }
}
