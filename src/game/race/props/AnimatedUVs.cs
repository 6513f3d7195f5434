namespace Quorvel.Race;

/// <summary>Scrolls a texture. The material is shared, so everything painted with it scrolls too.</summary>
public sealed class AnimatedUVs : Component
{
    internal Vector2 uvAnimationRate = new(0.2f, 0.2f);
    internal string textureName = Material.MainTexture;

    private MeshRenderer mesh_renderer = null!;
    private Vector2 uvOffset;

    protected override void OnStarted() => mesh_renderer = Require<MeshRenderer>();

    protected override void LateUpdate()
    {
        uvOffset += uvAnimationRate * Time.Delta;
        if (mesh_renderer.Enabled)
        {
            mesh_renderer.Material.SetTextureOffset(textureName, uvOffset);
        }
    }
}
