/*
 * Parses one shared palette from hex strings. The code that builds vehicles picks from it by name,
 * as Look does with Steel for an axle's shaft, so changing a value repaints whatever uses it.
 */
namespace Quorvel.Content;

/// <summary>The colours that vehicles are painted in. Those of lamps have no alpha, which makes them light themselves.</summary>
internal static class Paints
{
    public static readonly Color Red = Color.Hex("#F5333F");
    public static readonly Color Orange = Color.Hex("#FF7F1F");
    public static readonly Color Yellow = Color.Hex("#FFD22E");
    public static readonly Color Lime = Color.Hex("#86E02F");
    public static readonly Color Green = Color.Hex("#1FAE5E");
    public static readonly Color Teal = Color.Hex("#14C9C2");
    public static readonly Color Blue = Color.Hex("#2E7BFF");
    public static readonly Color Violet = Color.Hex("#8E4DFF");
    public static readonly Color Pink = Color.Hex("#FF4FA3");
    public static readonly Color Navy = Color.Hex("#323B6B");
    public static readonly Color White = Color.Hex("#FAFBFF");
    public static readonly Color Cream = Color.Hex("#FFF0CC");

    public static readonly Color Chrome = Color.Hex("#D3DBEC");
    public static readonly Color Steel = Color.Hex("#7A85A6");
    public static readonly Color Gold = Color.Hex("#FFBE26");
    public static readonly Color Rubber = Color.Hex("#272B3D");
    public static readonly Color Planks = Color.Hex("#E9B06A");
    public static readonly Color Timber = Color.Hex("#94502B");
    public static readonly Color Glass = Color.Hex("#8FE0FF");
    /// <summary>
    /// Cabin in Coachwork falls back to this for the sides it gives no other colour, among them the
    /// windscreen, the side windows and the rear window.
    /// </summary>
    public static readonly Color Tinted = Color.Hex("#22467F");

    /// <summary>
    /// The last two of the eight digits are the alpha: #FFF6C200 is 255, 246, 194 with alpha 0. A
    /// new lamp needs that 00 too.
    /// </summary>
    public static readonly Color Headlight = Color.Hex("#FFF6C200");
    public static readonly Color TailLight = Color.Hex("#FF3B3000");
    public static readonly Color Amber = Color.Hex("#FFB62E00");
    public static readonly Color Neon = Color.Hex("#5CF6FF00");
}
