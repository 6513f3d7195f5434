using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvel.Desktop;

/// <summary>A filtered 2D texture. Colours are premultiplied. Every operation leaves it bound to the active unit.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private readonly GL _gl;
    private readonly PixelFormat _format;

    public GlTexture(GL gl, int width, int height, InternalFormat storage = InternalFormat.Rgba8)
    {
        (_gl, Width, Height) = (gl, width, height);
        _format = storage switch
        {
            InternalFormat.R8 => PixelFormat.Red,
            InternalFormat.DepthComponent16 => PixelFormat.DepthComponent,
            _ => PixelFormat.Rgba,
        };
        Handle = gl.GenTexture();
        Bind();
        gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)width, (uint)height, 0, _format, PixelType.UnsignedByte, null);
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A texture of what is painted on a clear canvas, top row first.</summary>
    public static GlTexture Paint(GL gl, int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        var texture = new GlTexture(gl, width, height);
        texture.Write(bitmap.GetPixelSpan());
        return texture;
    }

    public void Bind() => _gl.BindTexture(TextureTarget.Texture2D, Handle);

    /// <summary>Binds to another unit than the first, which stays the active one.</summary>
    public void BindTo(TextureUnit unit)
    {
        _gl.ActiveTexture(unit);
        Bind();
        _gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Set(TextureParameterName parameter, GLEnum value)
    {
        Bind();
        _gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);
    }

    public void Write(ReadOnlySpan<byte> pixels) => Write(pixels, 0, 0, Width, Height);

    public void Write(ReadOnlySpan<byte> pixels, int x, int y, int width, int height)
    {
        Bind();
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        _gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, _format, PixelType.UnsignedByte, pixels);
    }

    public void Repeat()
    {
        Set(TextureParameterName.TextureWrapS, GLEnum.Repeat);
        Set(TextureParameterName.TextureWrapT, GLEnum.Repeat);
    }

    /// <summary>Makes smaller copies of what was written, for a texture that is also drawn at under half its size.</summary>
    public void BuildMipmaps()
    {
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
        _gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);
}
