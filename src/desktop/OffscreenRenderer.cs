using Quorvel.Core;
using SkiaSharp;

namespace Quorvel.Desktop;

/// <summary>
/// Draws the current stage as the game's window would, with no window and, on Linux, no display. One renderer serves any
/// number of stages, on one thread at a time.
/// </summary>
/// <exception cref="DisplayUnavailableException">There is no OpenGL 3.3.</exception>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow _window = GlWindow.OpenHidden();
    private readonly FrameRenderer _renderer;

    public OffscreenRenderer(int width = 540, int height = 960)
    {
        (Width, Height) = (width, height);
        _renderer = new(_window.Gl);
        _window.ReleaseCurrent();
    }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>How many meshes are in graphics memory.</summary>
    public int MeshCount => _renderer.MeshCount;

    /// <summary>How many sprites, icons and other textures of the game are in graphics memory.</summary>
    public int TextureCount => _renderer.TextureCount;

    /// <summary>Draws a frame and waits until it is finished.</summary>
    public void Draw()
    {
        _window.MakeCurrent();
        _renderer.Render(Width, Height);
        _window.Gl.Finish();
        _window.ReleaseCurrent();
    }

    /// <summary>Draws a frame and returns it. The caller disposes of it.</summary>
    public SKBitmap Capture()
    {
        _window.MakeCurrent();
        var rows = _renderer.Render(Width, Height).Read();
        _window.ReleaseCurrent();
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (var y = 0; y < Height; y++)
        {
            rows.AsSpan((Height - 1 - y) * Width * 4, Width * 4).CopyTo(bitmap.GetPixelSpan(0, y));
        }

        return bitmap;
    }

    /// <summary>Draws a frame and writes it as a PNG, making the folder if need be.</summary>
    public void Save(string path)
    {
        using var bitmap = Capture();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        _window.MakeCurrent();
        _renderer.Dispose();
        _window.Dispose();
    }
}
