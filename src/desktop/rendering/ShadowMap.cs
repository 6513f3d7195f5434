using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>The depth of a view's shadow casters as the sun sees them, left on the texture unit of uShadowMap.</summary>
internal sealed class ShadowMap(GL gl) : IDisposable
{
    /// <summary>In a picture taller than this, the texels of the smallest map would show as steps.</summary>
    private const int TallPicture = 1200;

    private readonly ShaderProgram _program = new(gl, "shadow");
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private GlTexture? _depth;

    public void Draw(View view, MeshPainter meshes, int pictureHeight)
    {
        var side = SunBox.Texels * (pictureHeight > TallPicture ? 2 : 1);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        if (_depth?.Width != side)
        {
            Resize(side);
        }

        gl.Viewport(0, 0, (uint)side, (uint)side);
        gl.SetMode(DrawMode.Solid);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        _program.Use();
        var toClip = ViewUniforms.ToOpenGl(view.WorldToSunClip);
        foreach (var caster in view.ShadowCasters)
        {
            _program.Set("uModelToClip", caster.Matrix * toClip);
            meshes.DrawShape(caster, isFlipped: false);
        }
    }

    public void Dispose() => _depth?.Dispose();

    private void Resize(int side)
    {
        _depth?.Dispose();
        _depth = new(gl, side, side, InternalFormat.DepthComponent16);
        _depth.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        _depth.BindTo(TextureUnit.Texture1);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, _depth.Handle, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
