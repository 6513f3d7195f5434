using qel.marshall;

namespace qel;

/// <summary>A class declared by a script. An instance is a value list with one slot for each member, methods included.</summary>
public sealed class ClassSymbolScript : ClassSymbol
{
    public ClassSymbolScript(string name = "", ClassSymbol? super_class = null, IEnumerable<InterfaceSymbol>? implements = null)
        : base(name, super_class, null, implements) => creator = ClassCreator;

    public void ClassCreator(VM.Frame frame, ref Val val, IType type)
    {
        VM vm = frame.vm;
        ValList slots = ValList.New(vm);
        val.SetObj(slots, type);
        foreach (Symbol member in _all_members!)
        {
            slots.lst.Add(member is VariableSymbol field ? vm.MakeDefaultVal(field.GetIType()) : vm.null_val.CloneValue());
        }
    }

    public override uint ClassId() => ClassIds.Class;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref _super_class);
        Marshall.Sync(ctx, ref members);
        Marshall.Sync(ctx, ref implements);
    }
}
