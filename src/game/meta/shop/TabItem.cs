/*
 * Shows a tab as open or closed and reports clicks on it only while it is closed. A click changes
 * nothing here: whoever listens to OnClick has to call SetActiveState. OnCreated must have run
 * before that, as it stores the size the scaling starts from.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>One tab of the shop. The open one stands taller.</summary>
public sealed class TabItem : Component
{
    private const float OpenHeightScale = 1.5f;

    internal Image _activeIcon = null!;
    internal Image _inactiveIcon = null!;
    internal Button button = null!;
    internal SceneObject activeObject = null!;
    internal SceneObject inactiveObject = null!;

    /// <summary>
    /// The unscaled size. SetActiveState multiplies this and not the current size, so repeated
    /// calls do not add up: a height of 100 opens to 150 each time.
    /// </summary>
    private Vector2 _defaultSize;
    private UiRect _transform = null!;

    public event Action? OnClick;

    /// <summary>
    /// Call once, since each call subscribes the handler again.
    /// </summary>
    public void Init() => button.Clicked += OnClicked;

    public void SetIcons(Texture active, Texture inactive) => (_activeIcon.Texture, _inactiveIcon.Texture) = (active, inactive);

    public void SetActiveState(bool state)
    {
        activeObject.SetActive(state);
        inactiveObject.SetActive(!state);
        _transform.SizeDelta = _defaultSize * new Vector2(1, state ? OpenHeightScale : 1);
    }

    protected override void OnCreated()
    {
        _transform = (UiRect)Transform;
        _defaultSize = _transform.SizeDelta;
    }

    private void OnClicked()
    {
        if (!activeObject.IsActive)
        {
            AudioManager.instance.Play("Click");
            OnClick?.Invoke();
        }
    }
}
