/*
 * Builds a shader program from embedded GLSL source and sets its uniforms by name. The constructor
 * compiles both stages, links them and fixes the sampler units, and throws with the OpenGL log if
 * compiling or linking fails. Set writes to whichever program is in use, so call Use on this one
 * first.
 */
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>One file of shaders/, compiled once with VERTEX and once with FRAGMENT defined, after common.glsl.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>The samplers of common.glsl, each bound for good to the texture unit of its place here.</summary>
    private static readonly string[] Samplers = ["uTexture", "uShadowMap", "uNoise"];

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string name, params string[] defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The defines stand before common.glsl so that both files see them. The #line directive
        // restarts the count, so that compile errors give line numbers of the named file.
        var source = string.Concat(defines.Select(define => $"#define {define}\n"))
            + Embedded.ReadText("common.glsl") + "#line 1\n" + Embedded.ReadText($"{name}.glsl");
        Attach(ShaderType.VertexShader, $"#define VERTEX\n{source}", name);
        Attach(ShaderType.FragmentShader, $"#define FRAGMENT\n{source}", name);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"{name}.glsl does not link: {gl.GetProgramInfoLog(_handle)}");
        }

        Use();
        for (var unit = 0; unit < Samplers.Length; unit++)
        {
            gl.Uniform1(Location(Samplers[unit]), unit);
        }
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string uniform, Vector4 value) => _gl.Uniform4(Location(uniform), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Sent untransposed: the rows of a Matrix4x4 become GLSL columns, so its row-vector transforms
    /// work as matrix times column vector.
    /// </summary>
    public void Set(string uniform, Matrix4x4 value) => _gl.UniformMatrix4(Location(uniform), 1, false, (float*)&value);

    private int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
        {
            // A name that is not an active uniform gives -1, which is cached too; OpenGL ignores
            // values set there.
            _locations[uniform] = location = _gl.GetUniformLocation(_handle, uniform);
        }

        return location;
    }

    private void Attach(ShaderType type, string source, string name)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, $"#version 330 core\n{source}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{name}.glsl does not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_handle, shader);
        // The shader lives on while it is attached to the program.
        _gl.DeleteShader(shader);
    }
}
