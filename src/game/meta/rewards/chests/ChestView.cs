/*
 * Switches one chest between its closed and its open look, both through SetOpen, which keeps icon,
 * prize and effect in step.
 */
namespace Quorvel.Metagame;

public sealed class ChestView : Component
{
    internal Image _icon = null!;
    internal SceneObject _openVFX = null!;

    /// <summary>The prize. Its parent is shown and hidden with it.</summary>
    internal Text _message = null!;

    internal Texture _closedIcon = null!;
    internal Texture _openedIcon = null!;

    /// <summary>
    /// The texture is the only record of the state, so the two icons must be different textures.
    /// </summary>
    public bool IsOpen() => _icon.Texture == _openedIcon;

    public void SetOpenView(string value)
    {
        _message.Value = value;
        SetOpen(true);
    }

    public void SetCloseView() => SetOpen(false);

    private void SetOpen(bool isOpen)
    {
        _icon.Texture = isOpen ? _openedIcon : _closedIcon;
        _message.Transform.Parent!.SceneObject.SetActive(isOpen);
        _openVFX.SetActive(isOpen);
    }
}
