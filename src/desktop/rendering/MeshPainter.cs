/*
 * Draws lists of meshes with variants of one shader, each built when a draw first needs it. Draw
 * follows the order of its list and changes program or material only where a draw differs from the
 * one before, so neighbours that share both cost least. DrawShape sets winding and culling and
 * uploads a mesh that Uploads lacks. The shadow and subject painters call it directly, after
 * putting their own program in use and setting its matrix.
 */
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// Draws meshes, each with the leanest variant of surface.glsl that serves it: software OpenGL pays for every line.
/// </summary>
internal sealed class MeshPainter(GL gl, TextureStore textures) : IDisposable
{
    private readonly Dictionary<Variant, ShaderProgram> _programs = [];

    public GpuCache<Mesh, GlMesh> Uploads { get; } = new();

    /// <param name="isFlipped">The view is drawn upside down, which turns every triangle's winding.</param>
    /// <param name="except">Draws of the list that are left to be drawn on their own.</param>
    public void Draw(List<MeshDraw> draws, DrawMode mode, bool isFlipped, List<MeshDraw>? except = null)
    {
        gl.SetMode(mode);
        ShaderProgram? current = null;
        Material? painted = null;
        foreach (var draw in draws)
        {
            if (except is { Count: > 0 } && IsAmong(draw, except))
            {
                continue;
            }

            var program = ProgramFor(draw);
            // Uniforms belong to their program, so a switch also forgets the painted material.
            // Otherwise a material shared by two variants would never reach the second.
            if (program != current)
            {
                (current, painted) = (program, null);
                program.Use();
            }

            if (draw.Material != painted)
            {
                Apply(painted = draw.Material, program);
            }

            program.Set("uModel", draw.Matrix);
            DrawShape(draw, isFlipped);
        }
    }

    /// <summary>Sends the triangles through whatever program is in use.</summary>
    public void DrawShape(in MeshDraw draw, bool isFlipped)
    {
        // A negative determinant mirrors the mesh and turns its winding, as a flipped view does.
        // With neither or both, front faces are clockwise; with just one, counter-clockwise.
        var isMirrored = draw.Matrix.GetDeterminant() < 0;
        gl.FrontFace(isMirrored == isFlipped ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        gl.Switch(EnableCap.CullFace, !draw.Material.IsDoubleSided);
        (Uploads.Find(draw.Mesh) ?? Uploads.Put(draw.Mesh, new(gl, draw.Mesh))).Draw();
    }

    public void Dispose() => Uploads.Dispose();

    private static bool IsAmong(in MeshDraw draw, List<MeshDraw> draws)
    {
        foreach (var other in draws)
        {
            // The material is not compared: a draw of the same mesh object under an equal matrix
            // counts as the same one.
            if (ReferenceEquals(other.Mesh, draw.Mesh) && other.Matrix == draw.Matrix)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply(Material material, ShaderProgram program)
    {
        program.Set("uColor", material.Color.Vector);
        // Always set, because the uniform would otherwise keep the top colour of the material
        // before.
        program.Set("uTopColor", (material.TopColor ?? material.Color).Vector);
        program.Set("uFinish", new Vector4(material.Gloss, material.Emission, material.IsBlended ? 1 : 0, 0));
        if (material.Texture is { } texture)
        {
            program.Set("uTextureOffset", new Vector4(material.TextureOffset, 0, 0));
            textures.Get(texture).Texture.Repeat();
        }
    }

    private ShaderProgram ProgramFor(in MeshDraw draw)
    {
        var (material, isLit) = (draw.Material, draw.Material.Shading == Shading.Lit);
        // Traits that a shading does not use are cleared, so that such draws share a program. A
        // shadowed draw that is neither lit nor water gets UNSHADOWED and MATTE, whatever its
        // gloss.
        var variant = new Variant(
            material.Shading,
            draw.IsShadowed && (isLit || material.Shading == Shading.Water),
            isLit && material.Gloss > 0,
            material.Texture is not null);
        return _programs.TryGetValue(variant, out var program)
            ? program
            : _programs[variant] = new(gl, "surface", variant.Defines);
    }

    private readonly record struct Variant(Shading Shading, bool IsShadowed, bool IsGlossy, bool IsTextured)
    {
        public string[] Defines =>
        [
            Shading.ToString().ToUpperInvariant(),
            IsShadowed ? "SHADOWED" : "UNSHADOWED",
            IsGlossy ? "GLOSSY" : "MATTE",
            IsTextured ? "TEXTURED" : "PLAIN",
        ];
    }
}
