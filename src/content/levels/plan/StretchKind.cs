namespace Quorvel.Content;

public enum StretchKind
{
    /// <summary>"land length": level road.</summary>
    Land,

    /// <summary>"slope length height": up, or with a negative height down, to a new level.</summary>
    Slope,

    /// <summary>"hill length height": up and down again.</summary>
    Hill,

    /// <summary>"ramp length height": a jump, after which the road goes on at its old level.</summary>
    Ramp,

    /// <summary>"water length": a basin, its banks included.</summary>
    Water,

    /// <summary>"lava length": a pool, its banks included.</summary>
    Lava,

    /// <summary>"embers length": a lava road, which burns but does not slow.</summary>
    Embers,

    /// <summary>"wall height": stands across the road.</summary>
    Wall,

    /// <summary>"cliff height": a sheer step up, or with a negative height down, to a new level.</summary>
    Cliff,

    /// <summary>"tunnel length": level road under a roof.</summary>
    Tunnel,
}
