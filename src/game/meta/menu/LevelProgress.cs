/*
 * Rebuilds a row of level icons and its slider on each update, choosing each icon by the level's
 * kind and its state by its place against the player's.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The menu's strip of the current block of levels.</summary>
public sealed class LevelProgress : Component
{
    private const int BossKind = 1;
    private const int BonusKind = 2;

    internal LevelIcon defaultIcon = null!;
    internal LevelIcon bossIcon = null!;
    internal LevelIcon bonusIcon = null!;
    internal LevelProgressCell cellPrefab = null!;
    internal Transform container = null!;
    internal Slider slider = null!;

    /// <param name="sequenceSet">The kind of each level, as <see cref="Save.GetCurrentSequenceSet"/> gives them.</param>
    public void UpdateViewState(int[] sequenceSet, int levelInSequence)
    {
        EngineLog.Info("UpdateViewState");
        // The old cells go first, or a second call would add its row to the one before.
        container.DestroyImmediateChilds();
        // Places count from 0: ten levels give a maximum of 9, and a levelInSequence of 3 marks
        // the fourth cell.
        slider.MaxValue = sequenceSet.Length - 1;
        slider.Value = levelInSequence;
        foreach (var (index, kind) in sequenceSet.Index())
        {
            Scene.Instantiate(cellPrefab, container).SetIcon(IconOf(kind)).SetState(index, levelInSequence);
        }
    }

    /// <summary>
    /// Any kind but 1 and 2 falls back to the plain icon.
    /// </summary>
    private LevelIcon IconOf(int kind) => kind switch
    {
        BossKind => bossIcon,
        BonusKind => bonusIcon,
        _ => defaultIcon,
    };
}
