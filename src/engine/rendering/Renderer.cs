namespace Quorvel.Engine;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Component
{
    [NotCopied]
    private int _index;

    /// <summary>Meshes are drawn in order of this name, then of <see cref="SortingOrder"/>, then by distance.</summary>
    public string SortingLayer { get; set; } = "";

    public int SortingOrder { get; set; }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The renderers that are active and enabled, in no particular order.</summary>
    internal static List<Renderer> All => Stage.Current.System<List<Renderer>>();

    protected override void OnEnabled()
    {
        _index = All.Count;
        All.Add(this);
    }

    protected override void OnDisabled()
    {
        var all = All;
        all[_index] = all[^1];
        all[_index]._index = _index;
        all.RemoveAt(all.Count - 1);
    }
}
