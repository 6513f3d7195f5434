using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>Shows the one of its cards that belongs to the tutorial level being played, and none after the tutorial.</summary>
public sealed class TutorialLesson : Component
{
    /// <summary>In the order of the tutorial's levels.</summary>
    internal SceneObject[] _cards = [];

    protected override void OnEnabled()
    {
        var save = G.Instance.Save;
        for (var index = 0; index < _cards.Length; index++)
        {
            _cards[index].SetActive(!save.TutorialIsOver && index == save.LevelNumber - 1);
        }
    }
}
