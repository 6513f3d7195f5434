namespace qel;

/// <summary>An array type: a class whose native members work on the elements. Each takes its arguments off the stack.</summary>
public abstract class ArrayTypeSymbol : ClassSymbol
{
    /// <summary>What the index instructions call; neither is a member.</summary>
    public readonly FuncSymbolNative FuncArrIdx;
    public readonly FuncSymbolNative FuncArrIdxW;
    public Proxy<IType> item_type;

    protected ArrayTypeSymbol(string name, Proxy<IType> item_type) : base(name, null, null, null)
    {
        this.item_type = item_type;
        creator = CreateArr;

        // Compiled code addresses the members by these positions.
        Define(new FuncSymbolNative("Add", Types.Void, Add, new FuncArgSymbol("o", item_type)));
        Define(new FuncSymbolNative("RemoveAt", Types.Void, RemoveAt, new FuncArgSymbol("idx", Types.Int)));
        Define(new FuncSymbolNative("Clear", Types.Void, Clear));
        Define(new FieldSymbol("Count", Types.Int, GetCount));
        Define(new FuncSymbolNative("IndexOf", Types.Int, IndexOf, new FuncArgSymbol("o", item_type)));
        FuncArrIdx = new FuncSymbolNative("$ArrIdx", item_type, ArrIdx);
        FuncArrIdxW = new FuncSymbolNative("$ArrIdxW", Types.Void, ArrIdxW);
        Setup();
    }

    public abstract void CreateArr(VM.Frame frame, ref Val val, IType type);

    public abstract void GetCount(VM.Frame frame, Val array, ref Val result, FieldSymbol field);

    public abstract ICoroutine? Add(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? ArrIdx(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    /// <summary>The stack holds the new value, the array and the index, which is on top.</summary>
    public abstract ICoroutine? ArrIdxW(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? RemoveAt(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? IndexOf(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    public abstract ICoroutine? Clear(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status);

    protected static int PopIndex(ValStack stack) => (int)stack.PopRelease().num;
}
