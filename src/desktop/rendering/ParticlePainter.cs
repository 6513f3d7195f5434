/*
 * Turns each particle of a system into a camera-facing quad and queues it in the shared QuadBatch.
 * Nothing is drawn here: the batch flushes when its texture or effects change, or when its owner
 * asks. Effects with a sprite use that texture; the others take a cell of one atlas, painted at
 * construction with a cell for each ParticleShape.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvel.Desktop;

/// <summary>Draws particles as squares that face the eye. The plain shapes share one texture, and so one batch.</summary>
internal sealed class ParticlePainter(GL gl, QuadBatch batch, TextureStore textures)
{
    private const int Cell = 128;
    /// <summary>
    /// Leaves 8 clear pixels on each side of a 128-pixel cell, which keeps neighbouring shapes
    /// apart when the texture is filtered. The star's path has the same 56 written into it.
    /// </summary>
    private const float Radius = 56;

    private static readonly ParticleShape[] Shapes = Enum.GetValues<ParticleShape>();

    private readonly GlTexture _shapes = PaintShapes(gl);

    public void Draw(ParticleSystem system, View view)
    {
        var effect = system.Effect;
        batch.Use(effect.Sprite is { } sprite ? textures.Get(sprite).Texture : _shapes);
        var uv = effect.Sprite is null ? CellOf(effect.Shape) : Picture.WholeUv;
        // A shape fills only 56 of the 64 pixels from its cell's centre to the edge, so its quad
        // is made larger to compensate. At size 1 the half size is 128 / 4 / 56, about 0.571, and
        // the shape itself reaches 0.5.
        var halfSize = effect.Sprite is null ? Cell / 4f / Radius : 0.5f;
        var frame = effect.IsLocal ? system.Transform.DrawMatrix : Matrix4x4.Identity;
        var facing = Matrix4x4.CreateFromQuaternion(view.Rotation);
        // Size follows the length of the frame's Y axis alone, so uneven scaling never stretches a
        // particle.
        var scale = frame.Y.AsVector3().Length();
        foreach (ref readonly var particle in system.Particles)
        {
            // The spin comes first, in the quad's own plane, and then the turn towards the eye.
            // The other order would tilt the quad away from the view.
            var matrix = Matrix4x4.CreateRotationZ(float.DegreesToRadians(particle.Angle)) * facing;
            matrix.Translation = Vector3.Transform(particle.Position, frame);
            var half = new Vector2(effect.SizeOf(particle) * scale * halfSize);
            batch.Add(matrix, new(-half, half), uv, QuadBatch.Premultiplied(effect.ColorOf(particle), effect.IsAdditive));
        }
    }

    /// <summary>
    /// The enum value serves as the column, while PaintShapes goes by position in Shapes, so the
    /// values must run from 0 without gaps. With five shapes, value 1 spans 0.2 to 0.4.
    /// </summary>
    private static Rect CellOf(ParticleShape shape) =>
        new(new((float)shape / Shapes.Length, 1), new((float)(shape + 1) / Shapes.Length, 0));

    private static GlTexture PaintShapes(GL gl)
    {
        var texture = GlTexture.Paint(gl, Cell * Shapes.Length, Cell, canvas =>
        {
            canvas.Translate(Cell / 2, Cell / 2);
            foreach (var shape in Shapes)
            {
                Paint(canvas, shape);
                canvas.Translate(Cell, 0);
            }
        });
        texture.BuildMipmaps();
        return texture;
    }

    private static void Paint(SKCanvas canvas, ParticleShape shape)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        switch (shape)
        {
            case ParticleShape.Soft:
                // The alphas are spread evenly from centre to rim, so 110 falls at half the
                // radius.
                SKColor[] fade = [.. new byte[] { 255, 215, 110, 30, 0 }.Select(SKColors.White.WithAlpha)];
                paint.Shader = SKShader.CreateRadialGradient(default, Radius, fade, SKShaderTileMode.Clamp);
                canvas.DrawCircle(0, 0, Radius, paint);
                break;
            case ParticleShape.Disc:
                canvas.DrawCircle(0, 0, Radius, paint);
                break;
            case ParticleShape.Square:
                canvas.DrawRoundRect(-Radius, -Radius, Radius * 2, Radius * 2, 10, 10, paint);
                break;
            case ParticleShape.Star:
                using (var star = SKPath.ParseSvgPathData("M0-56Q8-8 56 0Q8 8 0 56Q-8 8-56 0Q-8-8 0-56Z"))
                {
                    canvas.DrawPath(star, paint);
                }

                break;
            case ParticleShape.Ring:
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 10);
                // A stroke of 10 centred on radius 51 covers 46 to 56, ending at the same rim as
                // the disc.
                canvas.DrawCircle(0, 0, Radius - 5, paint);
                break;
        }
    }
}
