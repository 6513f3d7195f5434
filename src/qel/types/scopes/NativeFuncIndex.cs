namespace qel;

/// <summary>All native functions of one type registry.</summary>
public sealed class NativeFuncIndex : Indexer<FuncSymbolNative>
{
    public NativeFuncIndex()
    {
    }

    public NativeFuncIndex(NativeFuncIndex source) => index.AddRange(source.index);
}
