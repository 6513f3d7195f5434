using qel.marshall;

namespace qel;

public sealed class InterfaceSymbolScript(string name = "", IEnumerable<InterfaceSymbol>? inherits = null)
    : InterfaceSymbol(name, inherits)
{
    public override uint ClassId() => ClassIds.Interface;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref inherits);
        Marshall.Sync(ctx, ref members);
    }
}
