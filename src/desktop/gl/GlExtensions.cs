/*
 * Sets the depth and blend state that each DrawMode needs, and clears the colour of the bound
 * framebuffer.
 */
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

internal static class GlExtensions
{
    public static void SetMode(this GL gl, DrawMode mode)
    {
        gl.Switch(EnableCap.DepthTest, mode != DrawMode.Overlay);
        gl.Switch(EnableCap.Blend, mode != DrawMode.Solid);
        // Clearing the depth buffer obeys this mask too, so after Blended or Overlay it has no
        // effect until Solid is set.
        gl.DepthMask(mode == DrawMode.Solid);
        gl.Disable(EnableCap.CullFace);
    }

    public static void ClearTo(this GL gl, Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public static void Switch(this GL gl, EnableCap feature, bool isOn)
    {
        if (isOn)
        {
            gl.Enable(feature);
        }
        else
        {
            gl.Disable(feature);
        }
    }
}
