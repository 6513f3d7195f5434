/*
 * Paints a transparent strip, first the stars and then the clouds over them, to be repeated round
 * the horizon by SkyPainter. One Random with a fixed seed passes through all the steps in order,
 * so equal skies give equal pictures, and an added or removed draw of a number shifts everything
 * after it. Whatever crosses a side edge must also appear at the other, because the strip repeats.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvel.Desktop;

/// <summary>Paints the clouds and stars of a sky on a clear strip that stands on the horizon.</summary>
internal static class SkyBand
{
    /// <summary>How often the strip goes round the horizon.</summary>
    public const int Repeats = 3;

    /// <summary>The angle above the horizon that the strip reaches, in radians.</summary>
    public const float Reach = MathF.Tau / Repeats * Height / Width;

    private const int Width = 2048;
    private const int Height = 512;
    private const int MostClouds = 40;
    private const int Stars = 900;

    public static GlTexture Create(GL gl, Sky sky)
    {
        var texture = GlTexture.Paint(gl, Width, Height, canvas =>
        {
            var random = new Random(7);
            PaintStars(canvas, sky.Stars, random);
            var clouds = (int)(sky.Clouds * MostClouds);
            for (var i = 0; i < clouds; i++)
            {
                // Golden-ratio steps spread the heights evenly; the lower a cloud, the farther and smaller.
                var height = MathF.Pow(i * 0.618f % 1, 1.6f);
                // Each cloud starts in the first half of its own slot. Its foot lies between row
                // 466, near the horizon, and row 136.
                var foot = new SKPoint((i + random.NextSingle() * 0.5f) * Width / clouds, Height - 46 - height * 330);
                PaintCloud(canvas, sky, foot, 16 + height * 22 + random.Next(8), random);
            }
        });
        texture.Set(TextureParameterName.TextureWrapS, GLEnum.Repeat);
        return texture;
    }

    private static void PaintStars(SKCanvas canvas, float brightness, Random random)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // At zero brightness no random numbers are taken either, so the clouds differ from those
        // of a starry sky.
        for (var i = 0; i < Stars && brightness > 0; i++)
        {
            paint.Color = SKColors.White.WithAlpha((byte)(random.Next(90, 256) * brightness));
            // The fourth power keeps most stars near the smallest radius. None exceeds 1.6, so the
            // margin of 4 keeps them whole at the sides.
            canvas.DrawCircle(random.Next(4, Width - 4), random.Next(4, Height), 0.6f + MathF.Pow(random.NextSingle(), 4), paint);
        }
    }

    private static void PaintCloud(SKCanvas canvas, Sky sky, SKPoint foot, float size, Random random)
    {
        var puffs = new (float X, float Radius)[random.Next(4, 7)];
        for (var i = 0; i < puffs.Length; i++)
        {
            // Half a sine wave makes the middle puffs the largest: of five, the first has a swell
            // of 0.31 and the third 1.
            var swell = MathF.Sin((i + 0.5f) / puffs.Length * MathF.PI);
            puffs[i] = ((i - puffs.Length / 2f) * size * 0.85f, size * (0.3f + swell * (0.4f + random.NextSingle() * 0.5f)));
        }

        using var shaded = PaintOf(Color.Lerp(sky.CloudColor, sky.Top, 0.2f));
        using var sunlit = PaintOf(sky.CloudColor);
        // The puffs are fixed before this loop, so a cloud cut by one edge continues exactly at
        // the other.
        foreach (var wrap in (int[])[-Width, 0, Width])
        {
            canvas.Save();
            canvas.Translate(foot.X + wrap, foot.Y);
            // Cuts off all below the foot, which gives the cloud its flat base.
            canvas.ClipRect(new SKRect(-Width, -Height, Width, 0));
            // All the shade goes down before any light, or one puff's shade would cover its
            // neighbour's lit part. Both tops reach 1.6 radii, but the light ends 0.16 above the
            // foot, leaving shade beneath.
            Array.ForEach(puffs, puff => canvas.DrawCircle(puff.X, -puff.Radius * 0.6f, puff.Radius, shaded));
            foreach (var (x, radius) in puffs)
            {
                canvas.DrawOval(x, -radius * 0.88f, radius * 0.9f, radius * 0.72f, sunlit);
            }

            canvas.Restore();
        }
    }

    private static SKPaint PaintOf(Color color) => new() { IsAntialias = true, ColorF = new(color.R, color.G, color.B) };
}
