using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>Asks before an action is run. Confirming does not hide the window: that is up to the action.</summary>
public sealed class ConfirmationWindow : ParameterWindow<Action>
{
    internal Button _closeButton = null!;
    internal Button _confirmButton = null!;
    internal Text _message = null!;

    public void ChangeMessage(string target) => _message.Value = target;

    public void ChangeConfirmText(string target) => _confirmButton.SceneObject.GetInChildren<Text>()?.Value = target;

    protected override void OnCreated() => _closeButton.Clicked += Hide;

    protected override void OnShow(Action action) => _confirmButton.Clicked += action;

    protected override void OnHided() => _confirmButton.ClearListeners();
}
