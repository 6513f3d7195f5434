using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>Turns a vehicle's look slowly before a camera of its own.</summary>
public sealed class VehiclePreviewObject : Component
{
    public const string LayerName = "VehiclePreview";

    private const float DegreesPerSecond = 30;

    internal Transform _vehicleViewContainer = null!;

    /// <summary>The height, in the container, of the stand's top, on which each look is set by its lowest point.</summary>
    internal float _standTop;

    private SceneObject? _vehiclePreview;

    public void SetNewPreviewObject(SceneObject template)
    {
        _vehiclePreview?.Destroy();
        _vehiclePreview = Scene.Instantiate(template, _vehicleViewContainer);
        _vehiclePreview.SetLayerRecursively(Layers.Named(LayerName));
        foreach (var renderer in _vehiclePreview.GetAllInChildren<MeshRenderer>())
        {
            renderer.ReceivesShadows = false;
        }

        if (_vehiclePreview.GetInChildren<DesignEffects>() is { } effects)
        {
            effects.PlayMovingEffects(false);
            effects.PlayNitroEffects(false);
            EngineLog.Info("PlayMovingEffects false on preview");
        }

        SetOnStand(_vehiclePreview.Transform);
    }

    /// <summary>
    /// A look's origin is where it runs, which for a plane is well above its wheels; what shows on the stand is what it
    /// stands on, so the lowest point of what is drawn goes onto the stand's top.
    /// </summary>
    private void SetOnStand(Transform look)
    {
        var lowest = float.PositiveInfinity;
        Matrix4x4.Invert(_vehicleViewContainer.WorldMatrix, out var fromWorld);
        foreach (var renderer in look.SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (renderer is not { IsActiveAndEnabled: true, Mesh: { } mesh })
            {
                continue;
            }

            var intoContainer = renderer.Transform.WorldMatrix * fromWorld;
            foreach (var vertex in mesh.Vertices)
            {
                lowest = MathF.Min(lowest, Vector3.Transform(vertex.Position, intoContainer).Y);
            }
        }

        if (float.IsFinite(lowest))
        {
            look.LocalPosition += new Vector3(0, _standTop - lowest, 0);
        }
    }

    public void ResetRotation() => _vehicleViewContainer.LocalRotation = Quaternion.Identity;

    protected override void Update() => _vehicleViewContainer.Rotate(Vector3.Up, DegreesPerSecond * Time.Delta);
}
