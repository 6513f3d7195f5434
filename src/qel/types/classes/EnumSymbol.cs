namespace qel;

/// <summary>An enumeration. A host uses this class as it is.</summary>
public class EnumSymbol : Symbol, IScope, IType, ISymbolsEnumerable
{
    public SymbolsStorage members;

    public EnumSymbol(string name) : base(name) => members = new SymbolsStorage(this);

    public Symbol? Resolve(string name) => members.Find(name);

    public void Define(Symbol symbol) => members.Add(symbol);

    public IScope? GetFallbackScope() => scope;

    public ISymbolsEnumerator GetSymbolsEnumerator() => members;

    public EnumItemSymbol? FindValue(string name) => Resolve(name) as EnumItemSymbol;
}
