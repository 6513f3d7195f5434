namespace Quorvel.Engine;

/// <summary>The sky and the fog of the scene.</summary>
public sealed class RenderSettings
{
    public static RenderSettings Current => Stage.Current.System<RenderSettings>();

    public Sky Sky { get; set; } = new();
    public Color FogColor { get; set; } = new(0.9f, 0.96f, 1);
    public float FogStart { get; set; } = 60;
    public float FogEnd { get; set; } = 260;

    /// <summary>A cloudless background of one colour.</summary>
    public static RenderSettings Solid(Color color) =>
        new() { Sky = new() { Top = color, Horizon = color, Clouds = 0 }, FogColor = color };
}
