using qel.marshall;

namespace qel;

/// <summary>A class declared by a script. An instance is a value list with one slot for each member, methods included.</summary>
public sealed class ClassSymbolScript : ClassSymbol
{
    public ClassSymbolScript(string name = "", ClassSymbol? super_class = null, IEnumerable<InterfaceSymbol>? implements = null)
        : base(name, super_class, null, implements) => creator = ClassCreator;

    // What each member's slot starts as in a new instance, worked out at the first one: a field holds its type's
    // default, any other member an empty value. Kept with the member list it was made from and its length, so that
    // members added later make it again.
    private Slot[]? _layout;
    private SymbolsStorage? _layoutOf;

    public void ClassCreator(VM.Frame frame, ref Val val, IType type)
    {
        VM vm = frame.vm;
        ValList slots = ValList.New(vm);
        val.SetObj(slots, type);
        List<Val> list = slots.lst;
        foreach (Slot slot in Layout())
        {
            list.Add(Val.NewObj(vm, slot.Text, slot.Type));
        }
    }

    private Slot[] Layout()
    {
        SymbolsStorage members = _all_members!;
        if (_layout is { } layout && _layoutOf == members && layout.Length == members.Count)
        {
            return layout;
        }

        layout = new Slot[members.Count];
        bool resolved = true;
        for (int i = 0; i < layout.Length; i++)
        {
            // As a machine makes defaults: numbers and other types with a zero payload, a text empty.
            IType? slotType = members[i] is VariableSymbol field ? field.GetIType() : Types.Any;
            layout[i] = new(slotType, slotType == Types.String ? "" : null);
            resolved &= slotType is not null;
        }

        // A field whose type is not known yet is asked again next time.
        if (resolved)
        {
            _layoutOf = members;
            _layout = layout;
        }

        return layout;
    }

    private readonly record struct Slot(IType? Type, string? Text);

    public override uint ClassId() => ClassIds.Class;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref _super_class);
        Marshall.Sync(ctx, ref members);
        Marshall.Sync(ctx, ref implements);
    }
}
