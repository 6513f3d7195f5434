namespace Quorvel.Content;

public enum FittingKind
{
    /// <summary>A line of coins along the stretch.</summary>
    Coins,

    /// <summary>Coins in a bow as high as the fitting's height.</summary>
    Bow,

    /// <summary>Coins that climb to the fitting's height.</summary>
    Climb,

    Key,
    Nitro,
    Rocket,

    /// <summary>A block that freezes whoever touches it.</summary>
    Ice,

    /// <summary>An ice block that floats up and down above the fitting's height.</summary>
    Floe,

    Cones,
    Crate,

    /// <summary>A paddle that turns over the road.</summary>
    Mill,

    /// <summary>A pillar of light that bursts when it is driven through.</summary>
    Beacon,

    /// <summary>A totem that burns until the level has been won.</summary>
    Skull,

    Banner,

    /// <summary>A tunnel's roof over any level stretch.</summary>
    Roof,
}
