using qel.marshall;

namespace qel;

public class VariableSymbol(string name, Proxy<IType> type) : Symbol(name), ITyped, IScopeIndexed
{
    public Proxy<IType> type = type;
    private int _scope_idx = -1;

    public VariableSymbol() : this("", default)
    {
    }

    /// <summary>A slot of the frame's locals or of the module's globals, or a position among the class's members.</summary>
    public int scope_idx
    {
        get => _scope_idx;
        set => _scope_idx = value;
    }

    public IType? GetIType() => type.Get();

    public override uint ClassId() => ClassIds.Variable;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref type);
        Marshall.Sync(ctx, ref _scope_idx);
    }
}
