using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// A texture to draw into. Meshes go to a multisampled buffer first; <see cref="Resolve"/> moves the picture to the texture,
/// where sprites and text, which bring their own soft edges, cost a quarter as much.
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    private const uint Samples = 4;

    private readonly GL _gl;
    private readonly uint _multisampled;
    private readonly uint _resolved;
    private readonly uint[] _buffers;

    public RenderTarget(GL gl, int width, int height)
    {
        _gl = gl;
        Texture = new GlTexture(gl, width, height);
        _resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resolved);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture.Handle, 0);

        _multisampled = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled);
        _buffers =
        [
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8),
            Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8),
        ];
    }

    public GlTexture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public void Begin(bool multisampled)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled ? _multisampled : _resolved);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Averages the samples into the texture, and goes on drawing there.</summary>
    public void Resolve()
    {
        Blit(_multisampled, _resolved, 0, 0);
        Begin(multisampled: false);
    }

    public void CopyToWindow(int x, int y) => Blit(_resolved, 0, x, y);

    /// <summary>The picture as RGBA, bottom row first.</summary>
    public byte[] Read()
    {
        var pixels = new byte[Width * Height * 4];
        Begin(multisampled: false);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    /// <summary>Frees the buffers and hands the texture to the caller, for a picture that is drawn only once.</summary>
    public GlTexture Detach()
    {
        _gl.DeleteFramebuffers([_multisampled, _resolved]);
        _gl.DeleteRenderbuffers(_buffers);
        return Texture;
    }

    public void Dispose() => Detach().Dispose();

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    private void Blit(uint from, uint to, int x, int y)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(
            0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
