namespace Quorvel.Engine;

/// <summary>A component on an object made by <see cref="UiRect.Create"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => (UiRect)Transform;
}
