/*
 * Shows a texture through a MeshRenderer that the first assignment of Sprite creates and later
 * ones reuse. Enabling, disabling and destroying this component are passed on to that renderer.
 */
namespace Quorvel.Engine;

/// <summary>Shows a picture in the world, on a unit square that reads along the object's +z.</summary>
public sealed class SpriteRenderer : Component
{
    private static readonly Mesh Square = new MeshBuilder()
        .Face(
            [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, -0.5f, 0)],
            Color.White,
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
        .Build("Sprite");

    private MeshRenderer? _face;

    public Texture? Sprite
    {
        get;
        set
        {
            field = value;
            // Takes over the current state, because OnEnabled may have run while there was no face
            // to switch on.
            _face ??= SceneObject.Add<MeshRenderer>(face => (face.CastsShadows, face.Enabled) = (false, IsActiveAndEnabled));
            _face.Mesh = value is null ? null : Square;
            // A new material each time, since materials are shared between renderers.
            _face.Material = new() { Shading = Shading.Unlit, Texture = value, IsTransparent = true, IsDoubleSided = true };
        }
    }

    protected override void OnEnabled() => _face?.Enabled = true;

    protected override void OnDisabled() => _face?.Enabled = false;

    protected override void OnDestroyed() => _face?.Remove();
}
