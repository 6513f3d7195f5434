/*
 * Shows how far the player and any rival have come, as a filling bar with icons moving along it.
 * OnShowed measures the track and sets the level numbers, then starts FillProgress, which has no
 * end of its own. The track must be measured first, because Place moves the icons between its two
 * ends.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>The bar at the top of a race. Asking the roads for their progress each frame, it also detects the finish.</summary>
public sealed class LevelProgressBar : Window
{
    internal SceneObject currentLevelIconObject = null!;
    internal SceneObject nextLevelIconObject = null!;
    internal Text currentLevelText = null!;
    internal Text nextLevelText = null!;
    internal Image fillingImage = null!;
    internal UiRect _playerIcon = null!;
    internal UiRect _botIcon = null!;
    internal UiRect _bossIcon = null!;

    private Vector3 _startIconPosition;
    private Vector3 _endIconPosition;

    public override bool NeedShowBackground => false;

    /// <summary>Lays the icons' track along the middle of the bar's parent.</summary>
    public void SetAgents()
    {
        // A parent 400 wide gives a track from -200 to 200, so a progress of 0.25 stands at -100.
        _endIconPosition = Vector3.Right * ((UiRect)fillingImage.Transform.Parent!).Size.X / 2;
        _startIconPosition = -_endIconPosition;
    }

    /// <param name="level">Counts the tutorial; the numbers shown do not.</param>
    public void SetCurrentLevel(int level)
    {
        // With 3 tutorial levels, level 5 shows as 2, with 3 next. Tutorial levels would show 0 or
        // less, so OnShowed hides both icons until the tutorial is over.
        var shown = level - GameSettings.Levels.GetTutorialLevelsID().Length;
        currentLevelText.Value = $"{shown}";
        nextLevelText.Value = $"{shown + 1}";
    }

    public IEnumerator<Wait> FillProgress()
    {
        // The roads are read once, so a new race needs a new run of this routine.
        var (playerRoad, botRoad) = (Session.Current.PlayerLevel, Session.Current.AgentLevel);
        var isBoss = G.Instance.Save.IsBossLevel();
        _botIcon.SceneObject.SetActive(botRoad is not null && !isBoss);
        _bossIcon.SceneObject.SetActive(isBoss);
        while (true)
        {
            fillingImage.FillAmount = playerRoad.CalculateCurrentProgress();
            Place(_playerIcon, fillingImage.FillAmount);
            if (botRoad is not null)
            {
                Place(isBoss ? _bossIcon : _botIcon, botRoad.CalculateCurrentProgress());
            }

            yield return Wait.Frame;
        }
    }

    protected override void OnShowed()
    {
        var save = G.Instance.Save;
        SetAgents();
        SetCurrentLevel(save.LevelNumber);
        StartRoutine(FillProgress());
        // Leaves the bar empty until the routine next writes a reading.
        fillingImage.FillAmount = 0;
        currentLevelIconObject.SetActive(save.TutorialIsOver);
        nextLevelIconObject.SetActive(save.TutorialIsOver);
    }

    private void Place(UiRect icon, float progress) =>
        icon.LocalPosition = Vector3.Lerp(_startIconPosition, _endIconPosition, Maths.Clamp01(progress));
}
