namespace Quorvel.Engine;

public static class HitTest
{
    /// <summary>
    /// How long, in real seconds, an element must have stood under the pointer before it takes a press: longer than a
    /// player takes to see that the screen has changed and stop tapping, short enough not to be felt as a delay.
    /// </summary>
    public const float SettleSeconds = 0.4f;

    /// <summary>The frontmost element of the screen canvases that catches the pointer at a viewport point.</summary>
    public static SceneObject? At(Vector2 point)
    {
        for (var i = Canvas.All.Count - 1; i >= 0; i--)
        {
            if (Canvas.All[i] is { IsWorldSpace: false } canvas
                && Within(canvas.Transform, (canvas.Transform as UiRect)?.Rect ?? default, new(canvas.FromViewport(point), 0)) is
                { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The element under a point in the node's space; <paramref name="rect"/> is the node's, found on the way down.</summary>
    private static SceneObject? Within(Transform node, Rect rect, Vector3 point)
    {
        var element = node.SceneObject;
        var isInside = node is UiRect && rect.Contains(point.XY);
        if (element.Get<UiGroup>() is { CatchesPointer: false } || (!isInside && element.Get<Mask>() is not null))
        {
            return null;
        }

        if (element.Get<UiGroup>() is { Interactable: false })
        {
            return isInside ? element : null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (node.Children[i] is not { SceneObject.IsActive: true } child)
            {
                continue;
            }

            var (childRect, local) = child is UiRect inner ? inner.Within(rect) : (default, child.LocalMatrix);
            if (Matrix4x4.Invert(local, out var intoChild) && Within(child, childRect, Vector3.Transform(point, intoChild)) is { } hit)
            {
                return hit;
            }
        }

        return isInside && Catches(element) ? element : null;
    }

    // An element whose graphic is switched off catches nothing, even if it handles the pointer.
    private static bool Catches(SceneObject element) => element.Get<Graphic>() switch
    {
        { Enabled: false } => false,
        { CatchesPointer: true } => true,
        _ => element.Get<IPointerHandler>() is Component { Enabled: true },
    };
}
