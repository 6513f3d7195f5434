using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>Shows something during the tutorial only, in a place that is needed later.</summary>
public sealed class TutorialOnly : Component
{
    internal SceneObject _content = null!;

    protected override void OnEnabled() => _content.SetActive(!G.Instance.Save.TutorialIsOver);
}
