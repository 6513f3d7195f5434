namespace Quorvel.Engine;

/// <summary>
/// Moves content larger than itself along one axis, by dragging or with the wheel. Give it a <see cref="Mask"/>.
/// </summary>
public sealed class ScrollView : UiComponent, IDragHandler
{
    private const float UnitsPerNotch = 90;
    private const float SlowingPerSecond = 5;

    private float _velocity;
    private float _draggedThisFrame;
    private bool _isDragged;

    /// <summary>A child that sizes itself; the view sets its anchors along the axis.</summary>
    public UiRect Content { get; set; } = null!;

    public bool IsHorizontal { get; set; }

    /// <summary>From 0, showing the content's bottom or left end, to 1.</summary>
    public float Position { get; set => field = Maths.Clamp01(value); }

    /// <summary>The share of the content that is in view.</summary>
    public float VisibleShare => Rect.Size[Axis] / (Rect.Size[Axis] + Overflow);

    private int Axis => IsHorizontal ? 0 : 1;
    private float Overflow => MathF.Max(Content.Size[Axis] - Rect.Size[Axis], 0);

    void IDragHandler.OnDrag(Vector2 delta)
    {
        _isDragged = true;
        _draggedThisFrame += delta[Axis];
    }

    void IDragHandler.OnDragEnd() => _isDragged = false;

    void IDragHandler.OnScroll(float notches) =>
        _velocity += notches * UnitsPerNotch * SlowingPerSecond * (IsHorizontal ? 1 : -1);

    protected override void OnDisabled() => (_velocity, _isDragged) = (0, false);

    protected override void LateUpdate()
    {
        var seconds = MathF.Max(Time.RealDelta, 0.001f);
        _velocity = _isDragged
            ? float.Lerp(_velocity, _draggedThisFrame / seconds, 0.5f)
            : _velocity * MathF.Exp(-SlowingPerSecond * seconds);
        var moved = _draggedThisFrame + (_isDragged ? 0 : _velocity * seconds);
        _draggedThisFrame = 0;
        if (Overflow > 0)
        {
            Position -= moved / Overflow;
        }

        // With anchor and pivot at the same share, that share of the overflow hangs out below or to the left.
        Content.AnchorMin = Content.AnchorMin.WithElement(Axis, Position);
        Content.AnchorMax = Content.AnchorMax.WithElement(Axis, Position);
        Content.Pivot = Content.Pivot.WithElement(Axis, Position);
    }
}
