namespace Quorvel.Engine;

/// <summary>
/// Turns presses, moves and releases into the UI's events. A press goes nowhere while what it lands on has stood under
/// the pointer for less than <see cref="HitTest.SettleSeconds"/>: since it was switched on, or since it took the place of
/// what stood there before under a pointer that has not moved. A tap aimed at what was there a moment ago, or a finger
/// still tapping when the screen changes, so presses nothing the player has not seen.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>How far, in UI units, a press inside something draggable may wander and still be a click.</summary>
    private const float DragThreshold = 14;

    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _draggable;
    private Vector2 _dragFrom;
    private bool _isDragging;

    private Vector2? _watchedPoint;
    private SceneObject? _watched;
    private double _watchedSince = double.NegativeInfinity;

    private static double Now => Stage.Current.Clock.RealTime;

    /// <summary>Notes, once a frame before its events and at each press, what stands under the pointer, and since when.</summary>
    public void Watch(Vector2 point) => Watch(point, HitTest.At(point));

    private void Watch(Vector2 point, SceneObject? hit)
    {
        var under = Handler<IPointerHandler>(hit);
        if (point != _watchedPoint)
        {
            // The pointer has moved onto it: how long it has stood there is for its own switch to tell.
            (_watchedPoint, _watched, _watchedSince) = (point, under, double.NegativeInfinity);
        }
        else if (under != _watched)
        {
            (_watched, _watchedSince) = (under, Now);
        }
    }

    /// <summary>Whether a press at the point now would reach what it lands on.</summary>
    public bool Takes(Vector2 point) => Takes(point, Handler<IPointerHandler>(HitTest.At(point)));

    public void Down(Vector2 point)
    {
        EndPress(point);
        var hit = HitTest.At(point);
        Watch(point, hit);
        if (!Takes(point, Handler<IPointerHandler>(hit)))
        {
            return;
        }

        _pressed = Handler<IPointerPressHandler>(hit);
        _clickable = Handler<IPointerClickHandler>(hit);
        _draggable = Handler<IDragHandler>(hit);
        _dragFrom = point;
        Send<IPointerPressHandler, Vector2>(_pressed, point, static (handler, point) => handler.OnPointerDown(point));
    }

    public void Move(Vector2 point)
    {
        if (_draggable?.GetInParents<Canvas>() is not { } canvas)
        {
            return;
        }

        var delta = (point - _dragFrom) * canvas.Rect.Size;
        if (_isDragging || delta.Length() > DragThreshold)
        {
            Release(point);
            (_isDragging, _dragFrom) = (true, point);
            Send<IDragHandler, Vector2>(_draggable, delta, static (handler, delta) => handler.OnDrag(delta));
        }
    }

    public void Up(Vector2 point)
    {
        var clicked = _clickable == Handler<IPointerClickHandler>(HitTest.At(point)) ? _clickable : null;
        EndPress(point);
        Send<IPointerClickHandler, Vector2>(clicked, point, static (handler, point) => handler.OnPointerClick(point));
    }

    public static void Scroll(Vector2 point, float notches) =>
        Send<IDragHandler, float>(
            Handler<IDragHandler>(HitTest.At(point)), notches, static (handler, notches) => handler.OnScroll(notches));

    private bool Takes(Vector2 point, SceneObject? target)
    {
        if (target is null)
        {
            return true;
        }

        var since = double.NegativeInfinity;
        for (var node = target.Transform; node is not null; node = node.Parent)
        {
            since = Math.Max(since, node.SceneObject.ActiveSince);
        }

        if (point == _watchedPoint)
        {
            since = Math.Max(since, target == _watched ? _watchedSince : Now);
        }

        return Now - since >= HitTest.SettleSeconds;
    }

    private static SceneObject? Handler<T>(SceneObject? hit) where T : class =>
        (hit?.GetInParents<T>() as Component)?.SceneObject;

    private static void Send<THandler, T>(SceneObject? target, T argument, Action<THandler, T> send)
    {
        // Counted afresh each time round: a handler may add components to its object, or destroy it.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { IsActiveAndEnabled: true } and THandler handler)
            {
                EngineLog.Guard((handler, argument, send), static call => call.send(call.handler, call.argument));
            }
        }
    }

    private void EndPress(Vector2 point)
    {
        Release(point);
        Send<IDragHandler, Vector2>(_isDragging ? _draggable : null, point, static (handler, _) => handler.OnDragEnd());
        (_draggable, _isDragging) = (null, false);
    }

    private void Release(Vector2 point)
    {
        Send<IPointerPressHandler, Vector2>(_pressed, point, static (handler, point) => handler.OnPointerUp(point));
        _pressed = _clickable = null;
    }
}
