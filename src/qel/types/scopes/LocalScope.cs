namespace qel;

/// <summary>A block of a script function's body. It numbers the function's local slots, for a compiler.</summary>
public sealed class LocalScope : IScope, ISymbolsEnumerable
{
    public readonly bool is_paral;
    public readonly SymbolsStorage members;

    private readonly FuncSymbolScript func_owner;
    private readonly IScope fallback;
    private int next_idx;

    public LocalScope(bool is_paral, IScope fallback)
    {
        this.is_paral = is_paral;
        this.fallback = fallback;
        func_owner = fallback.FindEnclosingFuncSymbol() ?? throw new InvalidOperationException("No top func symbol found");
        members = new SymbolsStorage(this);
    }

    public void Enter()
    {
        next_idx = fallback is LocalScope outer ? outer.next_idx : func_owner.local_vars_num;
        func_owner.current_scope = this;
    }

    /// <summary>The slots of a closed block are not used again.</summary>
    public void Exit()
    {
        if (fallback is LocalScope outer)
        {
            outer.next_idx = next_idx;
            func_owner.current_scope = outer;
        }
    }

    public Symbol? Resolve(string name) => members.Find(name);

    public IScope GetFallbackScope() => fallback;

    public ISymbolsEnumerator GetSymbolsEnumerator() => members;

    public void Define(Symbol symbol)
    {
        EnsureNotDefinedInEnclosingScopes(symbol);
        DefineWithoutEnclosingChecks(symbol);
    }

    /// <summary>Looks no further than the function's arguments, so a local may hide a global or a class member.</summary>
    public void EnsureNotDefinedInEnclosingScopes(Symbol symbol)
    {
        for (IScope? scope = this; scope is not null; scope = scope == func_owner ? null : scope.GetFallbackScope())
        {
            if (scope.Resolve(symbol.name) is not null)
            {
                throw SymbolError.AlreadyDefined(symbol);
            }
        }
    }

    public void DefineWithoutEnclosingChecks(Symbol symbol)
    {
        if (symbol is IScopeIndexed { scope_idx: -1 } indexed)
        {
            indexed.scope_idx = next_idx;
        }

        next_idx++;
        func_owner.local_vars_num = Math.Max(func_owner.local_vars_num, next_idx);
        members.Add(symbol);
    }
}
