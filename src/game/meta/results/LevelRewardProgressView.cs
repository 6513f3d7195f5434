using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>The win screen's bar towards a reward item.</summary>
public sealed class LevelRewardProgressView : Component
{
    private const float FillTime = 1;

    internal ProgressBarWithPercent _progressBar = null!;
    internal Image itemIcon = null!;

    private float _desiredFillingValue;
    private float _currentFillingValue;
    private Routine? _fillingRoutine;

    public bool IsFilling => _fillingRoutine is { IsRunning: true };

    /// <summary>Adds to the progress and stores it at once; the bar then catches up.</summary>
    public void SetRewardProgress(ItemRewardProgress progress, float delta)
    {
        itemIcon.Texture = G.Instance.Configs.ItemsForRewards.GetConfigFromID(progress._itemConfigID)?._previewIcon;
        _currentFillingValue = progress._progress;
        progress.AddProgress(delta);
        G.Instance.Save.SaveLevelRewardProgress();
        _desiredFillingValue = progress._progress;
        StartFillingBar();
    }

    public void StartFillingBar()
    {
        _fillingRoutine?.Stop();
        _fillingRoutine = StartRoutine(Tween.DoTween(FillTime, t =>
        {
            // Each frame closes a growing share of what is left, so the bar slows down towards its end.
            _currentFillingValue = float.Lerp(_currentFillingValue, _desiredFillingValue, t);
            _progressBar.SetFilling(_currentFillingValue);
        }));
    }
}
