/*
 * Measures the active children, fits the element to their total, then places them in turn along
 * Axis, aligning each on its own across it.
 */
namespace Quorvel.Engine;

/// <summary>A row or a column of children that keep their own sizes.</summary>
public abstract class LinearLayout : Layout
{
    public float Spacing { get; set; }

    private protected abstract int Axis { get; }

    private protected override void Arrange()
    {
        var length = -Spacing;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            // For an inactive child the whole sum is null, so it adds no spacing either. Sizes 50
            // and 30 with spacing 10 give -10 + 60 + 40 = 90.
            length += ActiveChild(i)?.Size[Axis] + Spacing ?? 0;
        }

        Fit(Axis, MathF.Max(length, 0));
        var along = Aligned(new(length))[Axis];
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (ActiveChild(i) is { } child)
            {
                Place(child, Aligned(child.Size).WithElement(Axis, along));
                along += child.Size[Axis] + Spacing;
            }
        }
    }
}
