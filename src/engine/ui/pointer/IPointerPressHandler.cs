namespace Quorvel.Engine;

public interface IPointerPressHandler : IPointerHandler
{
    void OnPointerDown(Vector2 point);

    /// <summary>The press has ended, wherever the pointer is, or has become a drag.</summary>
    void OnPointerUp(Vector2 point);
}
