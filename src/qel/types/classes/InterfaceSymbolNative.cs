namespace qel;

public sealed class InterfaceSymbolNative : InterfaceSymbol
{
    public InterfaceSymbolNative(string name, IEnumerable<InterfaceSymbol>? inherits, params FuncSymbol[] funcs)
        : base(name, inherits) => Array.ForEach(funcs, Define);
}
