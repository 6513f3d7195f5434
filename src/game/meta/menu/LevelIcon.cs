using System.Globalization;

namespace Quorvel.Metagame;

/// <summary>One level on the menu's strip or on the map.</summary>
public sealed class LevelIcon : Component
{
    internal SceneObject _activeState = null!;
    internal SceneObject _unreachedState = null!;
    internal SceneObject _completedState = null!;

    /// <summary>The level's number as the player counts, on the icons that show one.</summary>
    internal Text? _number;

    public void SetNumber(int shown) => _number?.Value = shown.ToString(CultureInfo.InvariantCulture);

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
