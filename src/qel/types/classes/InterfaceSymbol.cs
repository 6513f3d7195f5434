namespace qel;

public abstract class InterfaceSymbol : Symbol, IInstanceType, ISymbolsEnumerable
{
    /// <summary>The interface's own methods.</summary>
    public SymbolsStorage members;
    public TypeSet<InterfaceSymbol> inherits = new();

    private HashSet<IInstanceType>? related_types;

    protected InterfaceSymbol(string name, IEnumerable<InterfaceSymbol>? inherits) : base(name)
    {
        members = new SymbolsStorage(this);
        SetInherits(inherits ?? []);
    }

    internal IEnumerable<FuncSymbol> OwnMethods => Enumerable.Range(0, members.Count).Select(i => (FuncSymbol)members[i]);

    public IScope? GetFallbackScope() => scope;

    public ISymbolsEnumerator GetSymbolsEnumerator() => members;

    public Symbol? Resolve(string name) => Resolve(name, []);

    public FuncSymbol? FindMethod(string name) => Resolve(name) as FuncSymbol;

    public void Define(Symbol? symbol) =>
        members.Add(symbol as FuncSymbol
            ?? throw new ArgumentException("Only function symbols supported, given " + symbol?.GetType().Name));

    /// <summary>Adds to the interfaces inherited so far.</summary>
    public void SetInherits(IEnumerable<InterfaceSymbol> interfaces)
    {
        foreach (InterfaceSymbol iface in interfaces)
        {
            inherits.Add(iface);
        }
    }

    public HashSet<IInstanceType> GetAllRelatedTypesSet() => related_types ??= Relate(this, null, inherits);

    /// <summary>A type together with all that its super class and its interfaces are related to.</summary>
    internal static HashSet<IInstanceType> Relate(IInstanceType type, ClassSymbol? super, TypeSet<InterfaceSymbol> interfaces)
    {
        using Nesting nesting = Nesting.Enter(type.GetName());
        HashSet<IInstanceType> related = [type, .. super?.GetAllRelatedTypesSet() ?? []];
        foreach (InterfaceSymbol iface in interfaces)
        {
            if (!related.Contains(iface))
            {
                related.UnionWith(iface.GetAllRelatedTypesSet());
            }
        }

        return related;
    }

    // An interface that is inherited along several lines is asked once.
    private Symbol? Resolve(string name, HashSet<InterfaceSymbol> asked)
    {
        if (!asked.Add(this))
        {
            return null;
        }

        using Nesting nesting = Nesting.Enter(this.name);
        Symbol? found = members.Find(name);
        for (int i = 0; found is null && i < inherits.Count; i++)
        {
            found = inherits[i].Resolve(name, asked);
        }

        return found;
    }
}
