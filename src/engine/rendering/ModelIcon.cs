namespace Quorvel.Engine;

/// <summary>A picture of a template's meshes on a clear ground, framed to fit, so that icon and model never disagree.</summary>
public sealed class ModelIcon(SceneObject model) : Texture
{
    public SceneObject Model => model;

    /// <summary>From the model towards the eye.</summary>
    public Vector3 ViewFrom { get; init; } = new(-0.8f, 0.6f, -1);

    /// <summary>Draws only the shape, in one flat colour.</summary>
    public Color? Silhouette { get; init; }
}
