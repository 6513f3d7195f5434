using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>The depth of a view's shadow casters as the sun sees them, left on the texture unit of uShadowMap.</summary>
internal sealed class ShadowMap
{
    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly uint _framebuffer;

    public ShadowMap(GL gl)
    {
        _gl = gl;
        _program = new(gl, "shadow");
        var depth = new GlTexture(gl, SunBox.Texels, SunBox.Texels, InternalFormat.DepthComponent16);
        depth.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        depth.BindTo(TextureUnit.Texture1);
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, depth.Handle, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public void Draw(View view, MeshPainter meshes)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, SunBox.Texels, SunBox.Texels);
        _gl.SetMode(DrawMode.Solid);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _program.Use();
        var toClip = ViewUniforms.ToOpenGl(view.WorldToSunClip);
        foreach (var caster in view.ShadowCasters)
        {
            _program.Set("uModelToClip", caster.Matrix * toClip);
            meshes.DrawShape(caster, isFlipped: false);
        }
    }
}
