namespace Quorvel.Engine;

/// <summary>Places the active children of its element at the end of every frame.</summary>
public abstract class Layout : UiComponent
{
    /// <summary>Where the children sit when they leave room: from (0, 0) for lower left to (1, 1) for upper right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Left free on each side.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>The element takes the size of its children, along the direction in which they add up.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Children come first, since their sizes may depend on theirs.</summary>
    internal static void ArrangeTree(Transform node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i] is { SceneObject.IsActive: true } child)
            {
                ArrangeTree(child);
            }
        }

        if (node.SceneObject.Get<Layout>() is { Enabled: true } layout)
        {
            layout.Arrange();
        }
    }

    private protected abstract void Arrange();

    private protected UiRect? ActiveChild(int index) =>
        Transform.Children[index] is UiRect { SceneObject.IsActive: true } child ? child : null;

    /// <summary>Puts a child's upper left corner that far right of and below the element's.</summary>
    private protected static void Place(UiRect child, Vector2 offset)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.AnchoredPosition = new(offset.X + child.Size.X * child.Pivot.X, -offset.Y - child.Size.Y * (1 - child.Pivot.Y));
    }

    /// <summary>The offset for <see cref="Place"/> that aligns a block of that size.</summary>
    private protected Vector2 Aligned(Vector2 size) =>
        Padding + (Rect.Size - 2 * Padding - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    private protected void Fit(int axis, float length)
    {
        if (FitsContent)
        {
            Rect.SizeDelta = Rect.SizeDelta.WithElement(axis, length + 2 * Padding[axis]);
        }
    }
}
