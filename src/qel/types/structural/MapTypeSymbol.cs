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
        Define(new FuncSymbolNative("Add", Types.Void, Add, Key(), new FuncArgSymbol("val", val_type)));
        Define(new FuncSymbolNative("Remove", Types.Void, Remove, Key()));
        Define(new FuncSymbolNative("Clear", Types.Void, Clear));
        Define(new FieldSymbol("Count", Types.Int, GetCount));
        Define(new FuncSymbolNative("Contains", Types.Bool, Contains, Key()));
        Define(new FuncSymbolNative("TryGet", new(new TupleType(Types.Bool, val_type)), TryGet, Key()));
        Define(new FieldSymbol("$Enumerator", new(enumerator_type), GetEnumerator));
        FuncMapIdx = new FuncSymbolNative("$MapIdx", val_type, MapIdx);
        FuncMapIdxW = new FuncSymbolNative("$MapIdxW", Types.Void, MapIdxW);
        enumerator_type.Define(new FieldSymbol("Next", Types.Bool, EnumeratorNext));
        enumerator_type.Define(new FuncSymbolNative("Current", new(new TupleType(key_type, val_type)), EnumeratorCurrent));
        Setup();
        enumerator_type.Setup();
    }

    public abstract void CreateMap(VM.Frame frame, ref Val val, IType type);

    public abstract void GetCount(VM.Frame frame, Val map, ref Val result, FieldSymbol field);

    public abstract void GetEnumerator(VM.Frame frame, Val map, ref Val result, FieldSymbol field);

    public abstract ICoroutine? Add(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? MapIdx(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    /// <summary>The stack holds the new value, the map and the key, which is on top.</summary>
    public abstract ICoroutine? MapIdxW(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? Remove(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? Contains(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    /// <summary>Leaves the value, or an empty one, and on top of it whether the key was found.</summary>
    public abstract ICoroutine? TryGet(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? Clear(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract void EnumeratorNext(VM.Frame frame, Val enumerator, ref Val result, FieldSymbol field);

    /// <summary>Leaves the entry's value, and its key on top.</summary>
    public abstract ICoroutine? EnumeratorCurrent(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    protected static string NameOf(Proxy<IType> key_type, Proxy<IType> val_type) => $"[{key_type.path}]{val_type.path}";
}
