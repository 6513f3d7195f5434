using System.Xml;
using Quorvel.Core;
using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;

namespace Quorvel.Desktop;

/// <summary>Makes the pixels of the engine's textures when they are first shown, and again when they are shown larger.</summary>
internal sealed class TextureStore(GL gl) : IDisposable
{
    /// <summary>
    /// Pictures are made this much larger than asked for: they look crisper, and a pulse does not make them anew.
    /// </summary>
    public const float Headroom = 1.4f;

    private const int LargestSide = 2048;
    private const int SideOnMeshes = 256;

    /// <summary>A picture this large is a backdrop: never shown small, and slow to make smaller copies of.</summary>
    private const int BackdropSide = 700;

    private readonly Picture _white = new(GlTexture.Paint(gl, 1, 1, canvas => canvas.Clear(SKColors.White)), Vector2.One);
    private readonly Picture _clear = new(GlTexture.Paint(gl, 1, 1, _ => { }), Vector2.One);

    public GpuCache<Texture, Picture> Uploads { get; } = new();

    /// <summary>Starts up the SVG library on another thread, which takes as long as a hundred sprites after it.</summary>
    public static void WarmUp() => Task.Run(() =>
    {
        using var svg = new SKSvg();
        svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg"><path d="M0 0h2v2z" fill="#fff" stroke="#000"/></svg>""");
    });

    /// <summary>For a mesh or a particle, whose size on the screen is not known.</summary>
    public Picture Get(Texture texture) => Get(texture, new(SideOnMeshes), 1);

    /// <summary>For a box whose units each cover <paramref name="pixelsPerUnit"/> of the screen.</summary>
    public Picture Get(Texture? texture, Vector2 box, float pixelsPerUnit) => texture switch
    {
        Sprite sprite => Rasterised(sprite, box, pixelsPerUnit),
        PixelTexture pixels => Uploaded(pixels),
        null => _white,

        // Icons and camera targets are put here by whoever draws them.
        _ => Uploads.Find(texture) ?? _clear,
    };

    public void Dispose() => Uploads.Dispose();

    private static Vector2 PixelsNeeded(Sprite sprite, Vector2 size, Vector2 box, float pixelsPerUnit)
    {
        var stretch = sprite.Border > 0 ? 1 : Math.Max(box.X / size.X, box.Y / size.Y);
        return size * Math.Min(stretch * pixelsPerUnit, LargestSide / Headroom / Math.Max(size.X, size.Y));
    }

    private Picture Rasterised(Sprite sprite, Vector2 box, float pixelsPerUnit) =>
        Uploads.Find(sprite) is { } known && known.Texture.Width >= PixelsNeeded(sprite, known.Size, box, pixelsPerUnit).X
            ? known
            : Uploads.Put(sprite, Rasterise(sprite, box, pixelsPerUnit));

    private Picture Rasterise(Sprite sprite, Vector2 box, float pixelsPerUnit)
    {
        using var svg = new SKSvg();
        var drawing = Load(svg, sprite);
        var size = drawing is null ? Vector2.One : new(drawing.CullRect.Width, drawing.CullRect.Height);
        var pixels = PixelsNeeded(sprite, size, box, pixelsPerUnit) * Headroom;
        var (width, height) = ((int)pixels.X + 1, (int)pixels.Y + 1);
        var texture = GlTexture.Paint(gl, width, height, canvas =>
        {
            if (drawing is not null)
            {
                canvas.Scale(width / size.X, height / size.Y);
                canvas.DrawPicture(drawing);
            }
        });
        if (Math.Min(width, height) < BackdropSide)
        {
            texture.BuildMipmaps();
        }

        return new(texture, size);
    }

    private static SKPicture? Load(SKSvg svg, Sprite sprite)
    {
        try
        {
            if (Resources.ReadText(sprite.ResourcePath) is { } text && svg.FromSvg(text) is { CullRect.IsEmpty: false } drawing)
            {
                return drawing;
            }

            EngineLog.Error($"The sprite {sprite.Name} is missing or empty.");
        }
        catch (Exception exception) when (exception is XmlException or IOException)
        {
            EngineLog.Error($"The sprite {sprite.Name} cannot be read: {exception.Message}");
        }

        return null;
    }

    private Picture Uploaded(PixelTexture source)
    {
        var picture = Uploads.Find(source)
            ?? Uploads.Put(source, new(new(gl, source.Width, source.Height), new(source.Width, source.Height)));
        if (picture.Version != source.Version)
        {
            picture.Version = source.Version;
            picture.Texture.Write(source.Pixels);
        }

        return picture;
    }
}
