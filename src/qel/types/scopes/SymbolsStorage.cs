using qel.marshall;

namespace qel;

/// <summary>The members of one scope, uniquely named, in the order they were added.</summary>
public sealed class SymbolsStorage(IScope scope) : ISymbolsEnumerator, IMarshallable
{
    private readonly IScope scope = scope ?? throw new ArgumentException("Scope is null");
    private readonly List<Symbol> list = [];

    public int Count => list.Count;

    public Symbol this[int index] => list[index];

    public List<Symbol>.Enumerator GetEnumerator() => list.GetEnumerator();

    public Symbol? TryAt(int index) => index >= 0 && index < list.Count ? list[index] : null;

    public Symbol? Find(string name) => TryAt(IndexOf(name));

    public bool Contains(string name) => IndexOf(name) >= 0;

    public int IndexOf(Symbol symbol) => list.FindIndex(member => ReferenceEquals(member, symbol));

    public int IndexOf(string name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A symbol that has no scope or no number yet gets this scope and its position here.</summary>
    public void Add(Symbol symbol)
    {
        if (Contains(symbol.name))
        {
            throw SymbolError.AlreadyDefined(symbol);
        }

        symbol.scope ??= scope;
        if (symbol is IScopeIndexed { scope_idx: -1 } indexed)
        {
            indexed.scope_idx = list.Count;
        }

        list.Add(symbol);
    }

    public void UnionWith(SymbolsStorage other) => other.list.ForEach(Add);

    public void RemoveAt(int index)
    {
        Disown(list[index]);
        list.RemoveAt(index);
    }

    public bool Replace(Symbol what, Symbol subst)
    {
        int index = IndexOf(what);
        if (index >= 0)
        {
            list[index] = subst;
        }

        return index >= 0;
    }

    public void Clear()
    {
        list.ForEach(Disown);
        list.Clear();
    }

    public void Sync(SyncContext ctx)
    {
        Marshall.SyncGeneric(ctx, list);
        if (ctx.is_read)
        {
            list.ForEach(Adopt);
        }
    }

    private void Adopt(Symbol? symbol)
    {
        // The built-in types are shared by the whole process: no file may move one into a scope of its own.
        if (symbol is not BuiltInSymbolType)
        {
            (symbol ?? throw new InvalidDataException("A scope's member is missing")).scope = scope;
        }
    }

    private void Disown(Symbol symbol)
    {
        if (symbol.scope == scope)
        {
            symbol.scope = null;
        }
    }
}
