/*
 * Counts the active children first, since the block's size must be known before any cell can be
 * aligned, then sizes and places them row by row.
 */
namespace Quorvel.Engine;

/// <summary>Equal cells in rows, from the upper left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; } = 3;

    private protected override void Arrange()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            count += ActiveChild(i) is null ? 0 : 1;
        }

        var pitch = CellSize + Spacing;
        // Rows round up: 7 children in 3 columns give (7 + 2) / 3 = 3. The spacing after the last
        // cell is taken off.
        var size = new Vector2(Math.Min(count, Columns), (count + Columns - 1) / Columns) * pitch - Spacing;
        Fit(1, MathF.Max(size.Y, 0));
        for (int i = 0, cell = 0; i < Transform.ChildCount; i++)
        {
            if (ActiveChild(i) is { } child)
            {
                var (row, column) = Math.DivRem(cell++, Columns);
                child.SizeDelta = CellSize;
                Place(child, Aligned(size) + new Vector2(column, row) * pitch);
            }
        }
    }
}
