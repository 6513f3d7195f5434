/*
 * Shows one of two images for a two-state box and flips the state on a click. SetState and
 * SetInterractible store a value and redraw through UpdateView; OnButtonClick uses SetState too,
 * then raises OnChangeState.
 */
namespace Quorvel.Metagame;

public sealed class CheckBox : Component
{
    internal Button _button = null!;
    internal Image _activeImage = null!;
    internal Image _inactiveImage = null!;

    private bool _isInterractible = true;
    private CheckboxState _currentState;

    /// <summary>Raised only by a click.</summary>
    public event Action<CheckboxState>? OnChangeState;

    private bool IsOn => _currentState == CheckboxState.Active;

    /// <summary>
    /// Raises no event, so an owner can set the first state without setting off its own handler.
    /// </summary>
    public void SetState(CheckboxState state)
    {
        _currentState = state;
        UpdateView();
    }

    public void SetInterractible(bool isInterractible)
    {
        _isInterractible = isInterractible;
        UpdateView();
    }

    public void UpdateView()
    {
        _activeImage.SceneObject.SetActive(IsOn);
        _inactiveImage.SceneObject.SetActive(!IsOn);
        _button.Interactable = _isInterractible;
        // The graphic follows the visible image, since the other one is switched off.
        _button.TargetGraphic = IsOn ? _activeImage : _inactiveImage;
    }

    public void OnButtonClick()
    {
        if (_isInterractible)
        {
            SetState(IsOn ? CheckboxState.Inactive : CheckboxState.Active);
            // Raised after SetState, so listeners receive the new state.
            OnChangeState?.Invoke(_currentState);
        }
    }

    protected override void OnStarted() => _button.Clicked += OnButtonClick;
}
