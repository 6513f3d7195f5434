/*
 * Renders model icons into square textures and puts them among the texture uploads before any view
 * is drawn. PrepareIcons works out how many pixels an icon covers, Prepare draws it through the
 * same Draw as the views unless the stored one is large enough, and Flatten recolours it when it
 * has a silhouette.
 */
namespace Quorvel.Desktop;

internal sealed partial class FrameRenderer
{
    private const int SmallestIcon = 128;
    private const int LargestIcon = 1024;

    /// <summary>Icons are drawn ahead of the views that show them, because each needs a target of its own.</summary>
    private void PrepareIcons(View view, List<CanvasDraw> canvases, RenderTarget? screen)
    {
        foreach (var canvas in canvases)
        {
            foreach (ref readonly var item in view.UiItems[canvas.Items])
            {
                if (item.Graphic is Image { Texture: ModelIcon icon })
                {
                    var side = Math.Min(item.Rect.Width, item.Rect.Height);
                    Prepare(icon, side * CanvasPainter.PixelsPerUnit(canvas, item, screen));
                }
            }
        }
    }

    private void Prepare(ModelIcon icon, float pixels)
    {
        // The cap keeps an icon that covers 1500 pixels from being redrawn every frame, as its
        // texture stops at 1024. With nothing stored the comparison is false, and the icon is
        // drawn.
        if (_textures.Uploads.Find(icon)?.Texture.Width >= Math.Min(pixels, LargestIcon))
        {
            return;
        }

        var side = Math.Clamp((int)(pixels * TextureStore.Headroom), SmallestIcon, LargestIcon);
        var target = new RenderTarget(_gl, side, side);
        Draw([View.Of(icon)], target, isTexture: true);
        if (icon.Silhouette is { } color)
        {
            Flatten(target, color);
        }

        var texture = target.Detach();
        texture.BuildMipmaps();
        _textures.Uploads.Put(icon, new(texture, new(side)));
    }

    private static void Flatten(RenderTarget target, Color color)
    {
        var pixels = target.Read();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Only the alpha of the drawn model survives: a byte of 51 leaves a fifth of the
            // silhouette colour's own alpha.
            BitConverter.TryWriteBytes(pixels.AsSpan(i), QuadBatch.Premultiplied(color.WithAlpha(color.A * pixels[i + 3] / 255)));
        }

        target.Texture.Write(pixels);
    }
}
