/*
 * Parses the fixed colours that Props and Bursts draw on, so a change here shows in cones, mills,
 * totems, confetti and flames together.
 */
namespace Quorvel.Content;

/// <summary>Slate and chalk, which stand out from sand, rock, snow and night alike.</summary>
internal static class RoadColors
{
    public static readonly Color Asphalt = Color.Hex("#59617F");
    public static readonly Color Chalk = Color.Hex("#FAFBFF");
    public static readonly Color Kerb = Color.Hex("#F03645");
    public static readonly Color Slab = Color.Hex("#C5CCE0");
    public static readonly Color Warning = Color.Hex("#FFC62B");
    public static readonly Color Ink = Color.Hex("#262C47");
    public static readonly Color PoolRim = Color.Hex("#2E6BFF");
    public static readonly Color PoolTiles = Color.Hex("#6FD4F5");
    public static readonly Color Basalt = Color.Hex("#3B2A33");
    public static readonly Color Flame = Color.Hex("#FF7A1A");
    /// <summary>
    /// The only one with eight digits, the extra two being for its opacity. PickupModels uses the
    /// Glass of Paints instead.
    /// </summary>
    public static readonly Color Glass = Color.Hex("#B79CFF55");
    public static readonly Color Tunnel = Color.Hex("#8B5CF6");
}
