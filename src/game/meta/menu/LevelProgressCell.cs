/*
 * Puts an icon into a cell and returns the new copy rather than the prefab, so that the caller
 * sets the state of that copy.
 */
namespace Quorvel.Metagame;

public sealed class LevelProgressCell : Component
{
    internal Transform fitter = null!;

    public LevelIcon SetIcon(LevelIcon iconPrefab) => Scene.Instantiate(iconPrefab, fitter);
}
