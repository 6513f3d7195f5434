namespace Quorvel.Metagame;

/// <summary>One level on the menu's strip or on the map.</summary>
public sealed class LevelIcon : Component
{
    internal SceneObject _activeState = null!;
    internal SceneObject _unreachedState = null!;
    internal SceneObject _completedState = null!;

    public void SetState(LevelIconState state)
    {
        _activeState.SetActive(state == LevelIconState.Active);
        _unreachedState.SetActive(state == LevelIconState.Unreached);
        _completedState.SetActive(state == LevelIconState.Completed);
    }

    /// <summary>Takes the state of the level at <paramref name="place"/> for a player who stands at another.</summary>
    public void SetState(int place, int playerPlace) => SetState(StateOf(place, playerPlace));

    public static LevelIconState StateOf(int place, int playerPlace) => (place - playerPlace) switch
    {
        0 => LevelIconState.Active,
        > 0 => LevelIconState.Unreached,
        < 0 => LevelIconState.Completed,
    };
}
