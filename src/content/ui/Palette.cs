namespace Quorvel.Content;

/// <summary>The colours of the UI.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.Hex("#1B2340");
    public static readonly Color Paper = Color.White;
    public static readonly Color Mist = Color.Hex("#DFE9FF");
    public static readonly Color Blue = Color.Hex("#2E6BFF");
    public static readonly Color Go = Color.Hex("#39C95B");
    public static readonly Color Video = Color.Hex("#FFB020");
    public static readonly Color Danger = Color.Hex("#F03645");
    public static readonly Color Coin = Color.Hex("#FFD23F");
    public static readonly Color Purple = Color.Hex("#9B5CFF");
    public static readonly Color Slate = Color.Hex("#7C8BB5");

    /// <summary>The veil over the world behind a result or a reward.</summary>
    public static readonly Color Night = Color.Hex("#15278CDC");

    /// <summary>The shaded side of something in that colour: darker, and a little cooler.</summary>
    public static Color Shade(Color color) => Color.Lerp(color, Ink, 0.33f);
}
