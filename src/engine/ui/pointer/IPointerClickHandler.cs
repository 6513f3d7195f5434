namespace Quorvel.Engine;

public interface IPointerClickHandler : IPointerHandler
{
    /// <summary>The pointer went down and up on this element. The point is in the viewport.</summary>
    void OnPointerClick(Vector2 point);
}
