namespace Quorvel.Engine;

/// <summary>Reports a press on its element at once, without waiting for the release.</summary>
public sealed class PointerTrigger : UiComponent, IPointerPressHandler
{
    public event Action? Pressed;

    void IPointerPressHandler.OnPointerDown(Vector2 point) => Pressed?.Invoke();

    void IPointerPressHandler.OnPointerUp(Vector2 point)
    {
    }
}
