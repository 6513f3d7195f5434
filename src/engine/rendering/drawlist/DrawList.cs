using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>All that one frame shows, camera by camera. It needs no window, and refilling it allocates nothing.</summary>
public sealed class DrawList
{
    private readonly List<View> _views = [];
    private int _count;

    /// <summary>In drawing order: those with a target texture first, so that the others can show it; overlays last.</summary>
    public ReadOnlySpan<View> Views => CollectionsMarshal.AsSpan(_views)[.._count];

    /// <summary>Describes the current stage as it stands. What was listed before is overwritten.</summary>
    public void Fill()
    {
        var cameras = Camera.All;
        SortForDrawing(cameras);
        _count = 0;
        foreach (var camera in cameras)
        {
            NextView().Fill(camera);
        }

        NextView().FillWithOverlays();
    }

    private View NextView()
    {
        if (_count == _views.Count)
        {
            _views.Add(new());
        }

        return _views[_count++];
    }

    // An insertion sort, because it is stable: cameras of one order must not swap from frame to frame.
    private static void SortForDrawing(List<Camera> cameras)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            for (var j = i; j > 0 && Rank(cameras[j]).CompareTo(Rank(cameras[j - 1])) < 0; j--)
            {
                (cameras[j], cameras[j - 1]) = (cameras[j - 1], cameras[j]);
            }
        }

        static (bool, int) Rank(Camera camera) => (camera.Target is null, camera.Order);
    }
}
