namespace Quorvel.Engine;

/// <summary>A vector picture among the shipped files, under "sprites". Equal names give the same sprite.</summary>
public sealed class Sprite : Texture
{
    private Sprite()
    {
    }

    public string ResourcePath => "sprites/" + Name;

    /// <summary>
    /// The width of the edges, in the picture's own units, that keep their size when it is stretched; 0 for none.
    /// </summary>
    public float Border { get; private init; }

    public static Sprite Named(string name, float border = 0)
    {
        var known = Stage.Current.System<Dictionary<(string, float), Sprite>>();
        return known.TryGetValue((name, border), out var sprite)
            ? sprite
            : known[(name, border)] = new() { Name = name, Border = border };
    }
}
