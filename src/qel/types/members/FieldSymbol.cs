namespace qel;

/// <summary>A field of a class, reached through its accessors. Those of a static field get null for the object.</summary>
public class FieldSymbol(
    string name,
    FieldAttrib attribs,
    Proxy<IType> type,
    FieldSymbol.FieldGetter? getter = null,
    FieldSymbol.FieldSetter? setter = null,
    FieldSymbol.FieldRef? getref = null) : VariableSymbol(name, type)
{
    public FieldGetter? getter = getter;
    public FieldSetter? setter = setter;
    public FieldRef? getref = getref;

    private FieldAttrib _attribs = attribs;

    public FieldSymbol(
        string name, Proxy<IType> type, FieldGetter? getter = null, FieldSetter? setter = null, FieldRef? getref = null)
        : this(name, FieldAttrib.None, type, getter, setter, getref)
    {
    }

    /// <summary>Stores the field's value in the result without counting: the machine retains its payload.</summary>
    public delegate void FieldGetter(VM.Frame frame, Val obj, ref Val result, FieldSymbol field);

    public delegate void FieldSetter(VM.Frame frame, ref Val obj, Val value, FieldSymbol field);

    /// <summary>Hands out the field's own value object, for passing by reference.</summary>
    public delegate void FieldRef(VM.Frame frame, Val obj, out Val slot, FieldSymbol field);

    public FieldAttrib attribs
    {
        get => _attribs;
        set => _attribs = value;
    }
}
