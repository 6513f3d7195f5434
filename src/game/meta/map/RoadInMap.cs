namespace Quorvel.Metagame;

/// <summary>A drawn road with the icons of ten levels along it.</summary>
public sealed class RoadInMap : Component
{
    public const int LEVEL_IN_SEQUENCE = MapContainer.LEVEL_IN_SEQUENCE;

    internal List<LevelIcon> _levelIcons = [];

    public static LevelIconState GetIconState(int levelIndex, int playerLevelIndex) =>
        LevelIcon.StateOf(levelIndex, playerLevelIndex);

    public void SetItemStates(int firstLevelIndex, int playerLevelIndex)
    {
        foreach (var (index, icon) in _levelIcons.Index())
        {
            icon.SetState(GetIconState(firstLevelIndex + index, playerLevelIndex));

            // The menu counts the first level after the tutorial as level 1.
            icon.SetNumber(firstLevelIndex + index + 1);
        }
    }
}
