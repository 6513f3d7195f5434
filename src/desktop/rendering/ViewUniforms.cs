using System.Runtime.InteropServices;
using Quorvel.Core;

namespace Quorvel.Desktop;

/// <summary>What every shader knows of the view being drawn. Mirrors the block in common.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct ViewUniforms
{
    /// <summary>The patterns of water and sky jump once in this many seconds, so that floats stay precise.</summary>
    private const double TimeWrap = 5000;

    /// <summary>A face turned straight to the sun is a little brighter than its paint, so that level ground shows true.</summary>
    private const float Exposure = 1.1f;

    private static readonly Sky Studio = new() { FillColor = new(0.7f, 0.73f, 0.82f), SunColor = new(1, 0.98f, 0.94f) };
    private static readonly Vector3 StudioLamp = new(-0.35f, 0.6f, -0.7f);
    private static readonly Vector4 GroundBounce = new(0.88f, 0.8f, 0.74f, 1);

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, -0.0004f);

    private readonly Matrix4x4 _viewProjection, _worldToShadow;
    private readonly Vector4 _eye, _toSun, _sunColor, _skyFill, _groundFill, _skyTop, _skyHorizon, _fogColor, _air;

    /// <summary>A view without a world is lit by a lamp over the viewer's shoulder.</summary>
    public ViewUniforms(View view, bool topRowFirst)
    {
        var sky = view.World?.Sky ?? Studio;
        _viewProjection = ToOpenGl(view.WorldToClip, topRowFirst);
        _worldToShadow = view.WorldToSunClip * ClipToTexture;
        _eye = new(view.Eye, (float)(Time.Elapsed % TimeWrap));
        _toSun = new(Vector3.Normalize(view.World is null ? view.Rotation * StudioLamp : sky.SunDirection), 0);
        _skyFill = sky.FillColor.Vector;
        _sunColor = Vector4.Max(sky.SunColor.Vector * Exposure - _skyFill, sky.SunColor.Vector * 0.2f);
        _groundFill = _skyFill * GroundBounce;
        (_skyTop, _skyHorizon) = (sky.Top.Vector, sky.Horizon.Vector);
        if (view.World is { } world)
        {
            _fogColor = world.FogColor.Vector;
            _air = new(world.FogStart, 1 / Math.Max(world.FogEnd - world.FogStart, 1), sky.Rotation / 360 * SkyBand.Repeats, 0);
        }
    }

    private ViewUniforms(Matrix4x4 viewProjection) => _viewProjection = viewProjection;

    /// <summary>For what is already in clip space.</summary>
    public static ViewUniforms Flat(bool topRowFirst) => new(ToOpenGl(Matrix4x4.Identity, topRowFirst));

    /// <summary>
    /// The one conversion from the engine's clip space, whose depth runs from 0, to OpenGL's, whose depth runs from -1.
    /// </summary>
    public static Matrix4x4 ToOpenGl(in Matrix4x4 toClip, bool topRowFirst = false) =>
        toClip * Matrix4x4.CreateScale(1, topRowFirst ? -1 : 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
}
