/*
 * Builds one map entry for each block of ten levels near the player's, then scrolls to the
 * player's own block a frame later. Both steps derive the same range from the saved level number
 * less the tutorial's length, so the save and the level table must be in place before Init.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>A column of the blocks of levels round the player's, the furthest on top.</summary>
public sealed class MapContainer : Component
{
    public const int LEVEL_IN_SEQUENCE = 10;

    internal SequenceInMap _sequenceInMapPrefab = null!;
    internal int _maxPreviourSequenceInMap;
    internal int _maxNextSequenceInMap;
    internal VerticalLayout _layoutGroup = null!;
    internal Scrollbar _scroll = null!;

    /// <summary>Counted from 0, after the tutorial.</summary>
    internal static int PlayerLevelIndex => G.Instance.Save.LevelNumber - GameSettings.Levels.GetTutorialLevelsID().Length - 1;

    /// <summary>
    /// With 3 tutorial levels, level 14 has index 10 and falls in block 1. In a tutorial of under
    /// ten levels the negative index truncates to block 0.
    /// </summary>
    public static int GetPlayerSequenceIndex() => PlayerLevelIndex / LEVEL_IN_SEQUENCE;

    public static Texture GetEnviromentPreviewForLevelSequenceIndex(int index) =>
        G.Instance.Configs.Locations.GetLocationFromComplitedLocationsCount(index).Preview;

    public void Init()
    {
        GetSequenceCount(out var first, out var last);
        for (var index = last; index >= first; index--)
        {
            CreateRoadInMap().Init(index, GetEnviromentPreviewForLevelSequenceIndex(index));
        }

        StartRoutine(ScrollWhenLaidOut());
    }

    public int GetSequenceCount(out int first, out int last)
    {
        // Both ends are inclusive: a player in block 1 with limits of 2 back and 3 ahead gets
        // blocks 0 to 4.
        first = Math.Max(GetPlayerSequenceIndex() - _maxPreviourSequenceInMap, 0);
        last = GetPlayerSequenceIndex() + _maxNextSequenceInMap;
        return last - first;
    }

    public SequenceInMap CreateRoadInMap() => Scene.Instantiate(_sequenceInMapPrefab, _layoutGroup.Transform);

    public void SetScrollPosition()
    {
        GetSequenceCount(out var first, out var last);
        // Block 1 in the range 0 to 4 gives 0.25.
        _scroll.Value = Maths.InverseLerp(first, last, GetPlayerSequenceIndex());
    }

    private IEnumerator<Wait> ScrollWhenLaidOut()
    {
        yield return Wait.Frame;
        SetScrollPosition();
    }
}
