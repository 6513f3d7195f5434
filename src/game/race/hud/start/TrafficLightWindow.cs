using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>The countdown before a race with an opponent. Its argument is called at the second red light.</summary>
public sealed partial class TrafficLightWindow : ParameterWindow<Action>
{
    internal ParticleSystem _startConfeti = null!;

    /// <summary>The three lamps, in the order in which they light.</summary>
    internal Image[] _trafficLight = [];

    internal Texture _redLight = null!;
    internal Texture _greenLight = null!;
    internal Texture _defaultLight = null!;
    internal Text _message = null!;
    internal Text _bossMessage = null!;

    private Action? _callback;

    public override bool NeedShowBackground => false;

    public void SetBossText()
    {
        _bossMessage.SceneObject.SetActive(true);
        _message.SceneObject.SetActive(false);
    }

    /// <summary>Counts down for that much game time, so it stands still during an offer's video.</summary>
    public IEnumerator<Wait> WorkRoutine(float time)
    {
        var beat = Wait.Seconds(time / 4);
        yield return beat;

        Light(0, _redLight, "TrafficLightBeep1");
        yield return beat;

        _callback?.Invoke();
        Light(1, _redLight, "TrafficLightBeep1");
        yield return beat;

        _message.SceneObject.SetActive(false);
        Light(2, _greenLight, "TrafficLightBeep2");
        yield return beat;

        // Turned with the camera, so that it spreads across the picture.
        if (OneShotEffect.Play(_startConfeti, _trafficLight[1].Transform.Position, Camera.Main.Transform) is { } burst)
        {
            burst.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void OnShowed()
    {
        foreach (var lamp in _trafficLight)
        {
            lamp.Texture = _defaultLight;
        }

        _bossMessage.SceneObject.SetActive(false);
        CheckTryButtonsStatus();
    }

    protected override void OnShow(Action callback)
    {
        _callback = callback;
        _message.SceneObject.SetActive(true);
    }

    private void Light(int lamp, Texture look, string sound)
    {
        _trafficLight[lamp].Texture = look;
        AudioManager.instance.Play(sound);
    }
}
