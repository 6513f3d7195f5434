namespace Quorvel.Race;

/// <summary>The physics layers that the rules know by name.</summary>
internal static class RaceMasks
{
    public static readonly int Road = Layers.Mask("Road");

    public static readonly int WaterLayer = Layers.Named("Water");

    public static readonly int LavaLayer = Layers.Named("Lava");
}
