using qel.marshall;

namespace qel;

public sealed class EnumItemSymbol(string name = "", int val = 0) : Symbol(name), IType
{
    public int val = val;

    public EnumSymbol? owner => scope as EnumSymbol;

    public override uint ClassId() => ClassIds.EnumItem;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref val);
    }
}
