/*
 * Holds the news entries; a reset empties the list in place.
 */
namespace Kestrum.Autogen;

public sealed class ConfNews : ConfBase
{
    public new const uint STATIC_CLASS_ID = 132588510;

    public List<ConfNewsItem> items = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
