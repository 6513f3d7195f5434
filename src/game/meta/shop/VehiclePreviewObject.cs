using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>Turns a vehicle's look slowly before a camera of its own.</summary>
public sealed class VehiclePreviewObject : Component
{
    public const string LayerName = "VehiclePreview";

    private const float DegreesPerSecond = 30;

    internal Transform _vehicleViewContainer = null!;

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
    }

    public void ResetRotation() => _vehicleViewContainer.LocalRotation = Quaternion.Identity;

    protected override void Update() => _vehicleViewContainer.Rotate(Vector3.Up, DegreesPerSecond * Time.Delta);
}
