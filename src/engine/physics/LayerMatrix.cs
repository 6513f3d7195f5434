/*
 * Keeps one bit mask per layer, where a set bit means ignored, so the zeroed array lets all layers
 * meet.
 */
namespace Quorvel.Engine;

/// <summary>Which layers collide with and trigger which.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _ignored = new int[Layers.Count];

    public bool Meet(Collider first, Collider second) => (_ignored[first.SceneObject.Layer] & 1 << second.SceneObject.Layer) == 0;

    public void Set(int first, int second, bool meet)
    {
        SetRow(first, second, meet);
        // Meet reads only the first collider's row, so both must agree.
        SetRow(second, first, meet);
    }

    private void SetRow(int row, int layer, bool meet) =>
        _ignored[row] = meet ? _ignored[row] & ~(1 << layer) : _ignored[row] | 1 << layer;
}
