using qel.marshall;

namespace qel;

/// <summary>A field of a script class: one slot of the value list that an instance is.</summary>
public sealed class FieldSymbolScript(string name, Proxy<IType> type)
    : FieldSymbol(name, type, ScriptGetter, ScriptSetter, Getref)
{
    /// <summary>The accessors every script field starts with; the machine reads and writes slots itself while they stay.</summary>
    internal static readonly FieldGetter ScriptGetter = Getter;
    internal static readonly FieldSetter ScriptSetter = Setter;

    public FieldSymbolScript() : this("", default)
    {
    }

    public static void Getter(VM.Frame frame, Val obj, ref Val result, FieldSymbol field) =>
        result.ValueCopyFrom(Slot(obj, field));

    public static void Setter(VM.Frame frame, ref Val obj, Val value, FieldSymbol field) => Slot(obj, field).Assign(value);

    public static void Getref(VM.Frame frame, Val obj, out Val slot, FieldSymbol field) => slot = Slot(obj, field);

    public override uint ClassId() => ClassIds.Field;

    public override void Sync(SyncContext ctx)
    {
        base.Sync(ctx);
        byte bits = (byte)attribs;
        Marshall.Sync(ctx, ref bits);
        attribs = (FieldAttrib)bits;
    }

    private static Val Slot(Val obj, FieldSymbol field) => ((ValList)obj._obj!)[field.scope_idx];
}
