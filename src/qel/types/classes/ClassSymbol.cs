namespace qel;

/// <summary>A class. It must be set up, once its members are defined and its ancestors resolve, before code uses it.</summary>
public abstract partial class ClassSymbol : Symbol, IInstanceType, ISymbolsEnumerable
{
    /// <summary>The directly implemented interfaces.</summary>
    public TypeSet<InterfaceSymbol> implements = new();

    /// <summary>The members declared in this class.</summary>
    public SymbolsStorage members;

    /// <summary>Hides the fields and methods from <see cref="Resolve"/>.</summary>
    public bool _resolve_only_decl_members;
    public VM.ClassCreator? creator;

    private protected Proxy<ClassSymbol> _super_class;
    private HashSet<IInstanceType>? related_types;

    protected ClassSymbol(
        string name, ClassSymbol? super_class, VM.ClassCreator? creator, IEnumerable<InterfaceSymbol>? implements)
        : base(name)
    {
        members = new SymbolsStorage(this);
        this.creator = creator;
        _super_class = super_class is null ? default : new Proxy<ClassSymbol>(super_class);
        SetImplementedInterfaces(implements ?? []);
    }

    /// <summary>Null also when the reference does not resolve.</summary>
    public ClassSymbol? super_class => _super_class.Get();

    public IScope? GetFallbackScope() => scope;

    public ISymbolsEnumerator? GetSymbolsEnumerator() => _all_members;

    public Symbol? Resolve(string name) => _resolve_only_decl_members ? OnlyDeclarations(DoResolve(name)) : DoResolve(name);

    public Symbol? DoResolve(string name)
    {
        using Nesting nesting = Nesting.Enter(this.name);
        return members.Find(name) ?? super_class?.Resolve(name);
    }

    /// <summary>Static members are numbered in the enclosing namespace, so the class must be in one by then.</summary>
    public void Define(Symbol symbol)
    {
        if (members.Contains(symbol.name))
        {
            throw SymbolError.AlreadyDefined(symbol);
        }

        if (symbol is FuncSymbolNative or FieldSymbol && symbol.IsStatic())
        {
            NumberStatic(symbol);
        }

        members.Add(symbol);
    }

    public void OverloadBinaryOperator(FuncSymbol func)
    {
        if (func.GetTotalArgsNum() != 1)
        {
            throw new SymbolError(func, "operator overload must have exactly one argument");
        }

        if (func.GetReturnType() == Types.Void)
        {
            throw new SymbolError(func, "operator overload return value can't be void");
        }

        Define(func);
    }

    public void SetImplementedInterfaces(IEnumerable<InterfaceSymbol> interfaces)
    {
        implements.Clear();
        foreach (InterfaceSymbol iface in interfaces)
        {
            implements.Add(iface);
        }
    }

    public HashSet<IInstanceType> GetAllRelatedTypesSet() =>
        related_types ??= InterfaceSymbol.Relate(this, super_class, implements);

    public string GetNativeStaticFieldGetFuncName(FieldSymbol field) => $"$__{this.GetFullPath()}_get_{field.name}";

    public string GetNativeStaticFieldSetFuncName(FieldSymbol field) => $"$__{this.GetFullPath()}_set_{field.name}";

    internal static Symbol? OnlyDeclarations(Symbol? member) => member is VariableSymbol or FuncSymbol ? null : member;

    private void NumberStatic(Symbol symbol)
    {
        Namespace ns = this.GetNamespace() ?? throw new SymbolError(symbol, $"class '{name}' is in no namespace yet");
        if (symbol is not FieldSymbol field || this is not ClassSymbolNative)
        {
            ns.Number(symbol);
            return;
        }

        // Code reaches a host class's static field by calling these two, which are members of nothing.
        FuncSymbolNative.Cb read = FuncSymbolNative.Plain((frame, stack) =>
        {
            Val result = Val.New(frame.vm);
            field.getter!(frame, null!, ref result, field);
            stack.Push(result).RefMod(RefOp.USR_INC);
        });
        FuncSymbolNative.Cb write = FuncSymbolNative.Plain((frame, stack) =>
        {
            Val none = null!;
            field.setter!(frame, ref none, stack.Peek(), field);
            stack.PopRelease();
        });
        ns.Number(new FuncSymbolNative(GetNativeStaticFieldGetFuncName(field), field.type, read));
        ns.Number(new FuncSymbolNative(GetNativeStaticFieldSetFuncName(field), Types.Void, write));
    }
}
