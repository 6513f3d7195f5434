namespace Quorvel.Engine;

/// <summary>Shows and sets the position of a scroll view.</summary>
public sealed class Scrollbar : UiComponent, IDragHandler
{
    public ScrollView View { get; set; } = null!;

    /// <summary>A child, stretched over the part of the bar that stands for what is in view.</summary>
    public UiRect Handle { get; set; } = null!;

    /// <inheritdoc cref="ScrollView.Position"/>
    public float Value
    {
        get => View.Position;
        set => View.Position = value;
    }

    private int Axis => View.IsHorizontal ? 0 : 1;

    void IDragHandler.OnDrag(Vector2 delta) => Value += delta[Axis] / MathF.Max(Rect.Size[Axis] * (1 - View.VisibleShare), 1);

    void IDragHandler.OnDragEnd()
    {
    }

    void IDragHandler.OnScroll(float notches) => ((IDragHandler)View).OnScroll(notches);

    protected override void LateUpdate()
    {
        var start = Value * (1 - View.VisibleShare);
        Handle.AnchorMin = Vector2.Zero.WithElement(Axis, start);
        Handle.AnchorMax = Vector2.One.WithElement(Axis, start + View.VisibleShare);
    }
}
