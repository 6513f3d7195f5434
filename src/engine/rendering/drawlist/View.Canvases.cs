/*
 * Gathers the canvases that a view shows, either for one camera or, with a null camera, for the
 * screen canvases that name none. The items of all canvases go into one list, and each CanvasDraw
 * holds the range that is its own, so clearing that list invalidates the draws too.
 */
using System.Runtime.InteropServices;

namespace Quorvel.Engine;

public sealed partial class View
{
    private readonly List<UiItem> _uiItems = [];

    /// <summary>Drawn over a view of the world, and under the objects of any other.</summary>
    public List<CanvasDraw> ScreenCanvases { get; } = [];

    public List<CanvasDraw> WorldCanvases { get; } = [];

    public ReadOnlySpan<UiItem> UiItems => CollectionsMarshal.AsSpan(_uiItems);

    /// <summary>Makes this the view of the screen canvases that have no camera.</summary>
    internal void FillWithOverlays()
    {
        (Target, World) = (null, null);
        Clear();
        AddCanvases(null);
    }

    private void AddCanvases(Camera? camera)
    {
        foreach (var canvas in Canvas.All)
        {
            // The null test keeps world canvases out of the overlay view, which has no eye to see
            // them from.
            if (canvas.IsWorldSpace && camera is not null && camera.Sees(canvas.SceneObject))
            {
                WorldCanvases.Add(Collect(canvas, canvas.Transform.DrawMatrix));
            }
            else if (!canvas.IsWorldSpace && canvas.Camera == camera)
            {
                var area = canvas.Rect.Rect;
                ScreenCanvases.Add(Collect(canvas, Matrix4x4.CreateOrthographicOffCenterLeftHanded(
                    area.Min.X, area.Max.X, area.Min.Y, area.Max.Y, -1e5f, 1e5f)));
            }
        }
    }

    private CanvasDraw Collect(Canvas canvas, in Matrix4x4 matrix)
    {
        var first = _uiItems.Count;
        canvas.Collect(_uiItems);
        // If the list held 3 items and the canvas appended 2, its range is 3..5.
        return new(matrix, first.._uiItems.Count);
    }
}
