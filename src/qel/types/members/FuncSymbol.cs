namespace qel;

/// <summary>A function, and the scope of its arguments.</summary>
public abstract class FuncSymbol : Symbol, ITyped, IScope, IScopeIndexed, ISymbolsEnumerable
{
    /// <summary>The arguments. The first of a script class's method is "this".</summary>
    public readonly SymbolsStorage members;

    /// <summary>The virtual record that this function was last registered with as an implementation.</summary>
    public FuncSymbolVirtual? _virtual;

    private protected FuncSignature _signature = null!;
    private protected int _scope_idx = -1;
    private protected FuncAttrib _attribs;

    protected FuncSymbol(string name, FuncSignature signature) : base(name)
    {
        members = new SymbolsStorage(this);
        this.signature = signature;
    }

    /// <summary>Setting it brings the variadic bit of <see cref="attribs"/> in line.</summary>
    public FuncSignature signature
    {
        get => _signature;
        set
        {
            _signature = value;
            _attribs = value.has_variadic ? _attribs | FuncAttrib.VariadicArgs : _attribs & ~FuncAttrib.VariadicArgs;
        }
    }

    /// <summary>Setting them brings the variadic flag of <see cref="signature"/> in line.</summary>
    public FuncAttrib attribs
    {
        get => _attribs;
        set
        {
            _attribs = value;
            _signature.has_variadic = value.HasFlag(FuncAttrib.VariadicArgs);
        }
    }

    /// <summary>A native or static native function's global number; for a method, its position among the members.</summary>
    public int scope_idx
    {
        get => _scope_idx;
        set => _scope_idx = value;
    }

    public IType GetIType() => _signature;

    public IType? GetReturnType() => _signature.ret_type.Get();

    public Symbol? Resolve(string name) => members.Find(name);

    public abstract void Define(Symbol symbol);

    public IScope? GetFallbackScope() => scope is ClassSymbolScript cls && !this.IsStatic() ? new EnforceThisScope(cls) : scope;

    public ISymbolsEnumerator GetSymbolsEnumerator() => members;

    /// <summary>The declared arguments, without "this". A function read from a compiled module has none.</summary>
    public SymbolsStorage GetArgs()
    {
        var args = new SymbolsStorage(this);
        int first = scope is ClassSymbolScript && members.TryAt(0)?.name == "this" ? 1 : 0;
        for (int i = 0; i < GetTotalArgsNum() && members.TryAt(first + i) is { } arg; i++)
        {
            args.Add(arg);
        }

        return args;
    }

    public int GetTotalArgsNum() => _signature.arg_types.Count;

    public abstract int GetDefaultArgsNum();

    public int GetRequiredArgsNum() => GetTotalArgsNum() - GetDefaultArgsNum();

    public bool HasDefaultArgAt(int index) => index >= GetRequiredArgsNum() && index < GetTotalArgsNum();

    public override string ToString() =>
        $"func {GetReturnType()?.GetName() ?? _signature.ret_type.path} {name}({string.Join(',', _signature.arg_types)})";

    /// <summary>A class as its methods see it: its fields and methods are reachable only through "this".</summary>
    public readonly record struct EnforceThisScope(ClassSymbol cs) : IScope
    {
        public Symbol? Resolve(string name) => ClassSymbol.OnlyDeclarations(cs.Resolve(name));

        public void Define(Symbol symbol) => throw new NotImplementedException();

        public IScope? GetFallbackScope() => cs.scope;
    }
}
