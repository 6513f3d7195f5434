using qel.marshall;

namespace qel;

/// <summary>The top-level symbols of a module or of the type registry, or a named group of them.</summary>
public sealed partial class Namespace : Symbol, IScope, ISymbolsEnumerable, INamedResolver
{
    public string module_name;
    public readonly VarIndex? module_vars;
    public readonly NativeFuncIndex? nfunc_index;
    public SymbolsStorage members;

    public Namespace(string name) : this(null, name, "", null)
    {
    }

    public Namespace(NativeFuncIndex? nfunc_index, VarIndex? module_vars) : this(nfunc_index, "", "", module_vars)
    {
    }

    public Namespace(NativeFuncIndex? nfunc_index, string name, string module_name, VarIndex? module_vars) : base(name)
    {
        this.nfunc_index = nfunc_index;
        this.module_name = module_name;
        this.module_vars = module_vars;
        members = new SymbolsStorage(this);
    }

    public IScope? GetFallbackScope() => scope;

    public INamed? ResolveNamedByPath(string path) => this.ResolveSymbolByPath(path);

    public Symbol? Resolve(string name)
    {
        for (Iterator visit = GetIterator(); visit.Next();)
        {
            if (visit.current.members.Find(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void Define(Symbol symbol)
    {
        if (Resolve(symbol.name) is not null)
        {
            throw SymbolError.AlreadyDefined(symbol);
        }

        Number(symbol);
        members.Add(symbol);
    }

    /// <summary>Finds or creates a nested namespace. One that is found through a link is the linked one itself.</summary>
    public Namespace Nest(string name)
    {
        if (Resolve(name) is { } found)
        {
            return found as Namespace ?? throw SymbolError.AlreadyDefined(found);
        }

        var nested = new Namespace(nfunc_index, name, module_name, module_vars);
        Define(nested);
        return nested;
    }

    /// <summary>The clone shares the indexes and the member symbols, and links to clones of the links.</summary>
    public Namespace Clone() => Clone(nfunc_index);

    /// <summary>Own and linked members. The first of several nested namespaces of one name stands for all.</summary>
    public ISymbolsEnumerator GetSymbolsEnumerator()
    {
        var all = new SymbolsStorage(this);
        for (Iterator visit = GetIterator(); visit.Next();)
        {
            foreach (Symbol member in visit.current.members)
            {
                if (member is not Namespace || !all.Contains(member.name))
                {
                    all.Add(member);
                }
            }
        }

        return all;
    }

    /// <summary>Visits each own member, and then whatever it contains. Links are not followed.</summary>
    public void ForAllLocalSymbols(Action<Symbol> callback)
    {
        for (int i = 0; i < members.Count; i++)
        {
            Symbol member = members[i];
            callback(member);
            if (member is Namespace nested)
            {
                nested.ForAllLocalSymbols(callback);
            }
            else
            {
                (member as IScope)?.ForAllSymbols(callback);
            }
        }
    }

    /// <summary>Sets up the script classes. The imports must be linked first.</summary>
    public void SetupSymbols() => ForAllLocalSymbols(symbol => (symbol as ClassSymbolScript)?.Setup());

    public override uint ClassId() => ClassIds.Namespace;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref module_name);
        Marshall.Sync(ctx, ref members);
    }

    internal Namespace Clone(NativeFuncIndex? functions)
    {
        var clone = new Namespace(functions, name, module_name, module_vars);
        clone.members.UnionWith(members);
        clone.links.AddRange(links.Select(link => link.Clone()));
        return clone;
    }

    /// <summary>Gives a native function or a variable its global number.</summary>
    internal void Number(Symbol symbol)
    {
        if (symbol is FuncSymbolNative native)
        {
            (nfunc_index ?? throw new SymbolError(symbol, "this namespace takes no native functions")).Index(native);
        }
        else if (symbol is VariableSymbol variable)
        {
            (module_vars ?? throw new SymbolError(symbol, "this namespace takes no variables")).Index(variable);
        }
    }
}
