using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A number beside a live model, and the point that pickups fly to. The model exists only while it is shown.</summary>
public abstract class CounterWindow : Window
{
    internal CoinCamera _cameraPrefab = null!;
    internal Text _coinsCount = null!;

    /// <summary>Carries the image that shows the model.</summary>
    internal UiRect _coinCounter = null!;

    private Camera _gameCamera = null!;

    public override bool NeedShowBackground => false;

    protected CoinCamera? Model { get; private set; }

    /// <summary>Where the model is filmed: far from the race and from the other counters on the screen.</summary>
    protected abstract Vector3 StudioPosition { get; }

    /// <summary>Also right while the counter is hidden.</summary>
    public Vector2 GetCounterViewportPosition() => _gameCamera.WorldToViewport(_coinCounter.Position).XY;

    protected override void OnInit() => _gameCamera = Camera.Main;

    protected override void OnShowed()
    {
        Model = Scene.Instantiate(_cameraPrefab, position: StudioPosition, rotation: Quaternion.Identity);
        _coinCounter.SceneObject.Require<Image>().Texture = Model.Require<Camera>().Target;
    }

    protected override void OnHided()
    {
        Model?.SceneObject.Destroy();
        Model = null;
    }
}
