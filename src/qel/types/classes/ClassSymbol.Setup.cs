/*
 * Turns a class's declared members and its ancestors into the tables that code is run with. Setup
 * checks the interfaces, flattens the chain of classes into one list, and then builds the virtual
 * and interface tables; the virtual table reads the list, so the order of the calls matters. A
 * virtual method enters the list as a record, and overrides further down join that record instead
 * of taking a new position.
 */
namespace qel;

public abstract partial class ClassSymbol
{
    /// <summary>The inherited members and then the declared ones. Instructions address members by position here.</summary>
    public SymbolsStorage? _all_members;

    /// <summary>The most derived implementation for each position of <see cref="_all_members"/> that is virtual.</summary>
    public Dictionary<int, FuncSymbol>? _vtable;

    /// <summary>
    /// For each interface of the class or of any ancestor, the implementations of that interface's own methods.
    /// </summary>
    public Dictionary<InterfaceSymbol, List<FuncSymbol>>? _itable;

    /// <summary>A second call only validates again.</summary>
    public void Setup()
    {
        ValidateInterfaces();
        SetupAllMembers();
        SetupVirtTables();
    }

    public void ValidateInterfaces()
    {
        foreach (InterfaceSymbol iface in implements)
        {
            ValidateImplementation(iface);
        }
    }

    public void ValidateImplementation(InterfaceSymbol iface)
    {
        IEnumerable<InterfaceSymbol> promised = iface.GetAllRelatedTypesSet().Cast<InterfaceSymbol>();
        foreach (FuncSymbol method in promised.SelectMany(related => related.OwnMethods))
        {
            // Resolve also searches the ancestors, so an inherited method can satisfy the
            // interface. It hides methods while _resolve_only_decl_members is set, and the check
            // would then fail.
            if (Resolve(method.name) is not FuncSymbol own || !Types.Is(own.signature, method.signature))
            {
                throw new SymbolError(this, $"class '{name}' doesn't implement interface '{iface.name}' method '{method}'");
            }
        }
    }

    public void SetupAllMembers()
    {
        if (_all_members is null)
        {
            // The list must exist before the walk starts, since Flatten adds to it through the
            // target.
            _all_members = new SymbolsStorage(this);
            DoSetupMembers(this, this);
        }
    }

    /// <summary>Adds the members of <paramref name="source"/>, its ancestors' first, to the class being set up.</summary>
    public static void DoSetupMembers(ClassSymbol target, ClassSymbol source)
    {
        using Nesting nesting = Nesting.Enter(source.name);
        // Ancestors go first so that an inherited member has the same position in every subclass:
        // with a and b in the base and c here, c gets position 2.
        if (source.super_class is { } super)
        {
            DoSetupMembers(target, super);
        }

        foreach (Symbol member in source.members)
        {
            Flatten(member, source, target._all_members!);
        }
    }

    public void SetupVirtTables()
    {
        // Stands for both tables, which are built together.
        if (_vtable is not null)
        {
            return;
        }

        _vtable = [];
        for (int i = 0; i < _all_members!.Count; i++)
        {
            if (_all_members[i] is FuncSymbolVirtual record)
            {
                // Classes are flattened from the root down, so the last override comes from the
                // most derived class.
                _vtable[i] = record.overrides[^1];
            }
        }

        // Each list follows the order of OwnMethods, so a method's place in its interface also
        // finds its implementation.
        _itable = GetAllRelatedTypesSet()
            .OfType<InterfaceSymbol>()
            .ToDictionary(iface => iface, iface => iface.OwnMethods.Select(FindImplementation).ToList());
    }

    private static void Flatten(Symbol member, ClassSymbol owner, SymbolsStorage all)
    {
        if (member is IScopeIndexed indexed && !member.IsStatic())
        {
            // Setting up a subclass writes this again on inherited members, with the same number,
            // because their ancestors are walked in the same order.
            indexed.scope_idx = all.Count;
        }

        if (member is not FuncSymbolScript method || (method.attribs & (FuncAttrib.Virtual | FuncAttrib.Override)) == 0)
        {
            all.Add(member);
            return;
        }

        if (method.default_args_num > 0)
        {
            throw new SymbolError(method, "virtual methods are not allowed to have default arguments");
        }

        if (method.attribs.HasFlag(FuncAttrib.Virtual))
        {
            // The record has to be added before the lookup below, which then finds it and makes
            // the method its own first override.
            all.Add(new FuncSymbolVirtual(method));
        }

        // An override finds the record that an ancestor added; a plain method of that name fails
        // the cast and is an error too.
        var record = all.Find(method.name) as FuncSymbolVirtual
            ?? throw new SymbolError(method, "no base virtual method to override");
        record.AddOverride(owner, method);
    }

    /// <summary>
    /// The search starts at this class and goes up, so the nearest declaration wins.
    /// </summary>
    private FuncSymbol FindImplementation(FuncSymbol method) =>
        Resolve(method.name) as FuncSymbol
        ?? throw new InvalidOperationException($"No such method '{method.name}' in class '{name}'");
}
