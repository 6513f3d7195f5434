namespace Quorvel.Content;

/// <summary>The physics layers of a race, and which of them meet.</summary>
public static class RaceLayers
{
    public const int Water = 4;
    public const int Road = 8;
    public const int Lava = 9;
    public const int Racer = 10;
    public const int Pickup = 11;

    /// <summary>Unseen, and no road: it keeps a plane from climbing for ever without the plane steering round it.</summary>
    public const int Ceiling = 12;

    public const int Prop = 13;

    /// <summary>Lava roads. They burn like lava, but a racer does not wade in them.</summary>
    public const int Embers = 14;

    /// <summary>Hangs over and before a lava pool, touching nobody, so that a bot notices the pool in time.</summary>
    public const int Heat = 15;

    /// <summary>Broken pieces. The crate's own code knows this layer by its number.</summary>
    public const int Debris = 16;

    private static readonly (int Layer, string Name)[] Names =
    [
        (Water, nameof(Water)), (Road, nameof(Road)), (Lava, nameof(Lava)), (Racer, nameof(Racer)), (Pickup, nameof(Pickup)),
        (Ceiling, nameof(Ceiling)), (Prop, nameof(Prop)), (Embers, nameof(Embers)), (Heat, nameof(Heat)),
        (Debris, nameof(Debris)),
    ];

    public static void Define()
    {
        foreach (var (layer, name) in Names)
        {
            Layers.Define(layer, name);
            for (var other = 0; other < Layers.Count; other++)
            {
                Physics.SetLayersMeet(layer, other, false);
            }
        }

        foreach (var layer in (int[])[Water, Road, Lava, Pickup, Ceiling, Prop, Embers])
        {
            Physics.SetLayersMeet(Racer, layer, true);
        }

        Physics.SetLayersMeet(Road, Prop, true);
        Physics.SetLayersMeet(Road, Debris, true);
    }
}
