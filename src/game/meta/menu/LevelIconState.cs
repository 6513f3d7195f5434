/*
 * Where a level stands against the player's own: at it, ahead of it or behind it.
 */
namespace Quorvel.Metagame;

public enum LevelIconState
{
    Active = 0,
    Unreached = 1,
    Completed = 2,
}
