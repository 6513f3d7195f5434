using qel.marshall;

namespace qel;

public sealed class EnumSymbolScript(string name = "") : EnumSymbol(name)
{
    /// <summary>Returns 0 when the item was added, 1 when its name is taken, and 2 when its value is.</summary>
    public int TryAddItem(string name, int val)
    {
        foreach (EnumItemSymbol item in members)
        {
            if (item.val == val || item.name == name)
            {
                return item.val == val ? 2 : 1;
            }
        }

        Define(new EnumItemSymbol(name, val));
        return 0;
    }

    public override uint ClassId() => ClassIds.Enum;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref members);
    }
}
