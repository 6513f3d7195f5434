using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>Keeps its button usable exactly while a rewarded video is ready, and makes it pulse meanwhile.</summary>
public sealed class VideoButton : Component
{
    private const float PulseScale = 1.1f;
    private const float PulseTime = 0.33f;
    private const float PulsePause = 0.1f;

    private Button _button = null!;
    private Image? _rewardIcon;
    private Image? _loadIcon;
    private Routine? _pulse;

    /// <summary>Call it once for a button, from its window's <c>OnInit</c>.</summary>
    /// <param name="rewardIcon">Shown while a video is ready.</param>
    /// <param name="loadIcon">Shown while none is.</param>
    public static VideoButton Attach(Button button, Image? rewardIcon = null, Image? loadIcon = null) =>
        button.SceneObject.Add<VideoButton>(video =>
            (video._button, video._rewardIcon, video._loadIcon) = (button, rewardIcon, loadIcon));

    protected override void OnEnabled() => Update();

    protected override void Update()
    {
        // A window may be made before the ad layer has been started.
        var isReady = Ads.IsInitialized && Ads.HasReward();
        _button.Interactable = isReady;
        _rewardIcon?.SceneObject.SetActive(isReady);
        _loadIcon?.SceneObject.SetActive(!isReady);
        if (isReady)
        {
            _pulse ??= StartRoutine(RewardPulse());
        }
        else
        {
            StopPulse();
        }
    }

    protected override void OnDisabled() => StopPulse();

    private IEnumerator<Wait> RewardPulse() =>
        Tween.Pulse(Transform, PulseScale, Curve.Linear, PulseTime, PulseTime, PulsePause);

    private void StopPulse()
    {
        if (_pulse is not null)
        {
            _pulse.Stop();
            _pulse = null;
            Transform.LocalScale = Vector3.One;
        }
    }
}
