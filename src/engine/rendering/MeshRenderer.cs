/*
 * Pairs a mesh with a shared material for a view to draw at this object's transform; while Mesh is
 * null, nothing is drawn.
 */
namespace Quorvel.Engine;

public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Shared with every renderer that uses it.</summary>
    public Material Material { get; set; } = Material.Matte;

    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.WorldMatrix);
}
