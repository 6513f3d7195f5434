using static qel.FuncSymbolNative;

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
        Define(new FuncSymbolNative("Add", Types.Void, Plain(Add), new FuncArgSymbol("o", item_type)));
        Define(new FuncSymbolNative("RemoveAt", Types.Void, Plain(RemoveAt), new FuncArgSymbol("idx", Types.Int)));
        Define(new FuncSymbolNative("Clear", Types.Void, Plain(Clear)));
        Define(new FieldSymbol("Count", Types.Int, GetCount));
        Define(new FuncSymbolNative("IndexOf", Types.Int, Plain(IndexOf), new FuncArgSymbol("o", item_type)));
        FuncArrIdx = new FuncSymbolNative("$ArrIdx", item_type, Plain(ArrIdx));
        FuncArrIdxW = new FuncSymbolNative("$ArrIdxW", Types.Void, Plain(ArrIdxW));
        Setup();
    }

    public abstract void CreateArr(VM.Frame frame, ref Val val, IType type);

    public abstract void GetCount(VM.Frame frame, Val array, ref Val result, FieldSymbol field);

    public abstract void Add(VM.Frame frame, ValStack stack);

    public abstract void ArrIdx(VM.Frame frame, ValStack stack);

    /// <summary>The stack holds the new value, the array and the index, which is on top.</summary>
    public abstract void ArrIdxW(VM.Frame frame, ValStack stack);

    public abstract void RemoveAt(VM.Frame frame, ValStack stack);

    public abstract void IndexOf(VM.Frame frame, ValStack stack);

    public abstract void Clear(VM.Frame frame, ValStack stack);

    protected static int PopIndex(ValStack stack) => (int)stack.PopRelease().num;
}
