using static qel.FuncSymbolNative;

namespace qel;

/// <summary>A map type: a class whose native members work on the entries. Each takes its arguments off the stack.</summary>
public abstract class MapTypeSymbol : ClassSymbol
{
    /// <summary>What the index instructions call; neither is a member.</summary>
    public readonly FuncSymbolNative FuncMapIdx;
    public readonly FuncSymbolNative FuncMapIdxW;
    public Proxy<IType> key_type;
    public Proxy<IType> val_type;
    public readonly ClassSymbol enumerator_type = new ClassSymbolNative("Enumerator");

    protected MapTypeSymbol(Proxy<IType> key_type, Proxy<IType> val_type) : base(NameOf(key_type, val_type), null, null, null)
    {
        this.key_type = key_type;
        this.val_type = val_type;
        creator = CreateMap;
        FuncArgSymbol Key() => new("key", key_type);

        // Compiled code addresses the members by these positions.
        Define(new FuncSymbolNative("Add", Types.Void, Plain(Add), Key(), new FuncArgSymbol("val", val_type)));
        Define(new FuncSymbolNative("Remove", Types.Void, Plain(Remove), Key()));
        Define(new FuncSymbolNative("Clear", Types.Void, Plain(Clear)));
        Define(new FieldSymbol("Count", Types.Int, GetCount));
        Define(new FuncSymbolNative("Contains", Types.Bool, Plain(Contains), Key()));
        Define(new FuncSymbolNative("TryGet", new(new TupleType(Types.Bool, val_type)), Plain(TryGet), Key()));
        Define(new FieldSymbol("$Enumerator", new(enumerator_type), GetEnumerator));
        FuncMapIdx = new FuncSymbolNative("$MapIdx", val_type, Plain(MapIdx));
        FuncMapIdxW = new FuncSymbolNative("$MapIdxW", Types.Void, Plain(MapIdxW));
        enumerator_type.Define(new FieldSymbol("Next", Types.Bool, EnumeratorNext));
        enumerator_type.Define(new FuncSymbolNative("Current", new(new TupleType(key_type, val_type)), Plain(EnumeratorCurrent)));
        Setup();
        enumerator_type.Setup();
    }

    public abstract void CreateMap(VM.Frame frame, ref Val val, IType type);

    public abstract void GetCount(VM.Frame frame, Val map, ref Val result, FieldSymbol field);

    public abstract void GetEnumerator(VM.Frame frame, Val map, ref Val result, FieldSymbol field);

    public abstract void Add(VM.Frame frame, ValStack stack);

    public abstract void MapIdx(VM.Frame frame, ValStack stack);

    /// <summary>The stack holds the new value, the map and the key, which is on top.</summary>
    public abstract void MapIdxW(VM.Frame frame, ValStack stack);

    public abstract void Remove(VM.Frame frame, ValStack stack);

    public abstract void Contains(VM.Frame frame, ValStack stack);

    /// <summary>Leaves the value, or an empty one, and on top of it whether the key was found.</summary>
    public abstract void TryGet(VM.Frame frame, ValStack stack);

    public abstract void Clear(VM.Frame frame, ValStack stack);

    public abstract void EnumeratorNext(VM.Frame frame, Val enumerator, ref Val result, FieldSymbol field);

    /// <summary>Leaves the entry's value, and its key on top.</summary>
    public abstract void EnumeratorCurrent(VM.Frame frame, ValStack stack);

    protected static string NameOf(Proxy<IType> key_type, Proxy<IType> val_type) => $"[{key_type.path}]{val_type.path}";
}
