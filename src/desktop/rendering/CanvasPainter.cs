using Quorvel.Core;
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Draws the images and texts of a canvas. Masks work on screen canvases only.</summary>
internal sealed class CanvasPainter(GL gl, QuadBatch batch, TextureStore textures, TextPainter text)
{
    /// <summary>What a world unit is taken to cover on the screen, when choosing how finely to make a picture.</summary>
    private const float PixelsPerWorldUnit = 90;

    private static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>
    /// The pixels that a unit of an item covers. An item that is scaled down may be easing in, and counts as whole.
    /// </summary>
    /// <param name="screen">What the canvas fills; null for a world canvas.</param>
    public static float PixelsPerUnit(in CanvasDraw canvas, in UiItem item, RenderTarget? screen) =>
        canvas.Matrix.Y.AsVector3().Length() * (screen?.Height / 2f ?? PixelsPerWorldUnit)
        * Math.Max(1, item.Matrix.Y.AsVector3().Length());

    public void Draw(View view, in CanvasDraw canvas, RenderTarget? screen)
    {
        var clip = Rect.Everything;
        foreach (ref readonly var item in view.UiItems[canvas.Items])
        {
            if (screen is not null && item.Clip != clip)
            {
                Clip(clip = item.Clip, canvas.Matrix, screen);
            }

            var matrix = item.Matrix * canvas.Matrix;
            if (item.Graphic is Text label)
            {
                text.Draw(label, item, matrix);
            }
            else if (item is { Graphic: Image image, Rect: { Width: > 0, Height: > 0 } })
            {
                Draw(image, item, matrix, PixelsPerUnit(canvas, item, screen));
            }
        }

        batch.Flush();
        gl.Disable(EnableCap.ScissorTest);
    }

    private void Clip(Rect clip, in Matrix4x4 toClip, RenderTarget screen)
    {
        batch.Flush();
        gl.Switch(EnableCap.ScissorTest, clip != Rect.Everything);
        if (clip != Rect.Everything)
        {
            var (area, half) = (clip.Transformed(toClip), new Vector2(screen.Width, screen.Height) / 2);
            var (min, max) = (Vector2.Round(area.Min * half + half), Vector2.Round(area.Max * half + half));
            gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
        }
    }

    private void Draw(Image image, in UiItem item, in Matrix4x4 matrix, float pixelsPerUnit)
    {
        var border = (image.Texture as Sprite)?.Border ?? 0;
        var picture = textures.Get(image.Texture, item.Rect.Size, border > 0 ? pixelsPerUnit * image.BorderScale : pixelsPerUnit);
        var (rect, color) = (item.Rect, QuadBatch.Premultiplied(item.Color));
        batch.Use(picture.Texture, effects: QuadEffects.Of(item, image));
        if (border > 0)
        {
            var width = Math.Min(border * image.BorderScale, Math.Min(rect.Width, rect.Height) / 2);
            AddSlices(matrix, rect, new Vector2(width) / rect.Size, new Vector2(border) / picture.Size, color);
            return;
        }

        // An icon is never squashed.
        if (image.PreservesAspect || image.Texture is ModelIcon)
        {
            var half = picture.Size * Math.Min(rect.Width / picture.Size.X, rect.Height / picture.Size.Y) / 2;
            rect = new(rect.Center - half, rect.Center + half);
        }

        batch.Add(matrix, rect, Picture.WholeUv, color, share: Whole);
    }

    /// <summary>Nine slices, whose borders take the given shares of the rectangle and of the picture.</summary>
    private void AddSlices(in Matrix4x4 matrix, Rect rect, Vector2 ofRect, Vector2 ofPicture, uint color)
    {
        for (var slice = 0; slice < 9; slice++)
        {
            var (share, source) = (Slice(slice, ofRect), Slice(slice, ofPicture));
            batch.Add(matrix, Part(rect, share), Part(Picture.WholeUv, source), color, share: share);
        }

        static Rect Slice(int index, Vector2 border)
        {
            ReadOnlySpan<Vector2> cuts = [Vector2.Zero, border, Vector2.One - border, Vector2.One];
            var (row, column) = Math.DivRem(index, 3);
            return new(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
        }

        static Rect Part(Rect whole, Rect share) => new(whole.PointAt(share.Min), whole.PointAt(share.Max));
    }
}
