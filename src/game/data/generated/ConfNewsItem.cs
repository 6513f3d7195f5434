/*
 * Describes one news entry. It extends AutogenRecord rather than ConfBase, so it declares its own
 * id and has no strid.
 */
namespace Kestrum.Autogen;

public sealed class ConfNewsItem : AutogenRecord
{
    public const uint STATIC_CLASS_ID = 217205947;

    public uint id;
    public bool is_fake;
    public string title = "";
    public string text = "";
    public string signature = "";
    public uint start_stamp;
    public uint end_stamp;
    public string version = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
