/*
 * Draws a dome of unit radius, textured with the strip from SkyBand. The dome is built once, while
 * the strip is painted again only when Draw receives a sky unequal to the last, after the old
 * texture is freed.
 */
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Draws the sky above the horizon, wherever no solid mesh stands. Below it there is only fog.</summary>
internal sealed class SkyPainter(GL gl) : IDisposable
{
    private const int Segments = 48;

    private readonly ShaderProgram _program = new(gl, "sky");
    private readonly GlMesh _dome = new(gl, BuildDome());
    private (Sky Sky, GlTexture Texture)? _band;

    public void Draw(Sky sky)
    {
        if (_band?.Sky != sky)
        {
            Dispose();
            _band = (sky, SkyBand.Create(gl, sky));
        }

        gl.SetMode(DrawMode.Solid);
        // The dome must leave no depth behind, or its small radius would count as a real distance.
        gl.DepthMask(false);
        _program.Use();
        _band.Value.Texture.Bind();
        _dome.Draw();
    }

    public void Dispose() => _band?.Texture.Dispose();

    private static Mesh BuildDome()
    {
        // Radians above the horizon, closest where the gradient bends most.
        float[] rings =
            [0, 0.022f, 0.045f, 0.07f, 0.1f, 0.135f, 0.175f, 0.22f, 0.27f, 0.33f, 0.41f, SkyBand.Reach, 0.8f, MathF.PI / 2];
        var dome = new MeshBuilder();
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < Segments; i++)
            {
                // X counts segments and Y is in radians. The last i + 1 stays 48 rather than 0, so
                // that the texture runs on to 3 instead of sweeping back.
                Vector2[] angles = [new(i, low), new(i + 1, low), new(i + 1, high), new(i, high)];
                dome.Face(Array.ConvertAll(angles, Direction), Color.White, Array.ConvertAll(angles, Uv));
            }
        }

        return dome.Build();

        static Vector3 Direction(Vector2 at) =>
            Quaternion.CreateFromYawPitchRoll(at.X * MathF.Tau / Segments, -at.Y, 0) * Vector3.Forward;

        // The strip's bottom row, 1, lies on the horizon and its top row, 0, at Reach; higher
        // rings get negative values.
        static Vector2 Uv(Vector2 at) => new(at.X / Segments * SkyBand.Repeats, 1 - at.Y / SkyBand.Reach);
    }
}
