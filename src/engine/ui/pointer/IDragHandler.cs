namespace Quorvel.Engine;

public interface IDragHandler : IPointerHandler
{
    /// <summary>The pointer has moved that many UI units.</summary>
    void OnDrag(Vector2 delta);

    void OnDragEnd();

    void OnScroll(float notches);
}
