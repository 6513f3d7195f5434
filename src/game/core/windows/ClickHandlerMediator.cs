namespace Quorvel.Core;

/// <summary>Turns a tap on its object into an event.</summary>
public sealed class ClickHandlerMediator : Component, IPointerClickHandler
{
    public event Action OnClick = () => { };

    public void OnPointerClick(Vector2 point) => OnClick();
}
