
/*
 * Checks the symbol layer of the scripting runtime: how names are found through namespaces, scopes
 * and classes, when types match or convert, and which definitions are refused. xUnit makes a new
 * instance for each test case, so what one case defines in _types never reaches another. Func
 * builds the void script functions that the cases need, and AssertSymbolError compares the whole
 * text of a refusal.
 */
namespace qel.Tests;

public sealed class SymbolTests
{
    private readonly Types _types = new();

    [Fact]
    public void LinksAreOneLevelDeepMergeNestedNamespacesAndCanBeUndone()
    {
        Namespace a = new(""), b = new(""), c = new(""), d = new("");
        b.Nest("util").Define(Func("f"));
        c.Nest("util").Define(Func("g"));
        d.Define(Func("far"));
        // a reaches d only through b, so far stays hidden from a, while b is one link away and
        // refuses that name.
        b.Link(d);
        a.Link(b);
        // Linking b twice must count once, or the single Unlink(b) below would leave util.f in a.
        a.Link(b);
        a.Link(c);

        Assert.Equal("util.f", a.ResolveSymbolByPath("util.f")!.GetFullPath());
        Assert.Null(a.Resolve("far"));
        AssertSymbolError("already defined symbol 'g'", () => a.Nest("util").Define(Func("g")));
        AssertSymbolError("already defined symbol 'far'", () => b.Nest("far"));

        a.Unlink(b);
        Assert.Null(a.ResolveSymbolByPath("util.f"));
        Assert.NotNull(a.ResolveSymbolByPath("util.g"));
        a.Unlink(c);
        // The merged util has to go too, once the last namespace that fed it is unlinked.
        Assert.Equal(0, a.members.Count);
    }

    [Fact]
    public void LocalsAreNumberedAfterTheArgumentsAndSlotsAreNotReused()
    {
        FuncSymbolScript func = Func("f");
        func.Define(new FuncArgSymbol("arg", Types.Int));
        var outer = new LocalScope(false, func);
        outer.Enter();
        var inner = new LocalScope(false, outer);
        inner.Enter();
        VariableSymbol first = new("x", Types.Int), second = new("x", Types.Int);

        // A refused definition must not use up a slot: first still gets 1.
        AssertSymbolError("already defined symbol 'arg'", () => inner.Define(new VariableSymbol("arg", Types.Int)));
        inner.Define(first);
        inner.Exit();
        outer.Define(second);

        // arg holds slot 0, first 1 and second 2. Leaving inner does not give slot 1 back, and the
        // total of 3 counts the argument too.
        Assert.Equal((1, 2, 3), (first.scope_idx, second.scope_idx, func.local_vars_num));
    }

    [Fact]
    public void ProxiesResolveLateAndStructuralTypesCompareByStructure()
    {
        Proxy<IType> late = _types.T("Late");
        // A miss must not be remembered, since the same proxy has to find the type once it is
        // defined.
        Assert.Null(late.Get());
        _types.ns.Define(new EnumSymbol("Late"));
        Assert.NotNull(late.Get());
        Assert.Throws<ArgumentException>(() => _types.T("[]int"));

        var set = new TypeSet<IType>();
        Proxy<IType>[] arrays = [_types.TArr("int"), _types.TArr(Types.Int), _types.TArr("bool")];
        // Only the second Add returns false: int by name and Types.Int make equal array types,
        // while bool makes a new one.
        Assert.Equal([true, false, true], arrays.Select(array => set.Add(array)).ToArray());
    }

    [Fact]
    public void NativesKeepTheNumbersThatCompiledCodeCallsThemBy()
    {
        Types clone = _types.Clone();
        clone.ns.Define(new FuncSymbolNative("extra", Types.Void, (_, _, _, ref _) => null));

        // Position matters here, not just presence: the seven built-in natives keep 0 to 6 in the
        // clone, and extra gets 7.
        Assert.Equal(
            ["suspend", "yield", "start", "stop", "type", "std.io.Write", "std.io.WriteLine", "extra"],
            Enumerable.Range(0, clone.nfunc_index.Count).Select(i => clone.nfunc_index[i].GetFullPath()));
        Assert.Equal(7, _types.nfunc_index.Count);
    }

    [Theory]
    [InlineData("int", "string", true)]
    [InlineData("string", "int", false)]
    [InlineData("bool", "bool", true)]
    [InlineData("Colour", "string", true)]
    [InlineData("string", "Colour", false)]
    [InlineData("float", "Colour", true)]
    [InlineData("Type", "any", true)]
    [InlineData("Type", "Derived", true)]
    [InlineData("Type", "Colour", false)]
    public void CastsFollowTheRules(string source, string target, bool allowed)
    {
        _types.ns.Define(new EnumSymbol("Colour"));
        _types.ns.Define(new ClassSymbolNative("Derived", Types.ClassType));

        // CheckCast takes the target first, the reverse of the order in the rows.
        Assert.Equal(allowed, Types.CheckCast(_types.T(target).Get()!, _types.T(source).Get()!));
    }

    [Fact]
    public void AClassThatBreaksTheRulesOfInheritanceIsRefused()
    {
        var basic = new ClassSymbolScript("Base");
        basic.Define(Func("plain"));
        basic.Define(Func("open", FuncAttrib.Virtual));
        var inherited = new InterfaceSymbolNative("I1", null, Func("m", args: Types.Int));
        // Define accepts each faulty method without complaint, because these rules are checked in
        // Setup. That is why only Setup is asserted, on a new C for each case.
        void Refused(string text, FuncSymbolScript method, params InterfaceSymbol[] interfaces)
        {
            var cls = new ClassSymbolScript("C", basic, interfaces);
            cls.Define(method);
            AssertSymbolError(text, cls.Setup);
        }

        Refused("already defined symbol 'plain'", Func("plain"));
        Refused("no base virtual method to override", Func("plain", FuncAttrib.Override));
        Refused("virtual methods are not allowed to have default arguments", Func("v", FuncAttrib.Virtual, 1, Types.Int));
        Refused(
            "virtual method signature doesn't match the base one: 'func void()' and  'func void(int)'",
            Func("open", FuncAttrib.Override, args: Types.Int));
        // I2 declares nothing itself: m(int) comes to it from I1. C has an m without arguments,
        // which does not count, and the error names I2.
        Refused(
            "class 'C' doesn't implement interface 'I2' method 'func void m(int)'",
            Func("m"),
            new InterfaceSymbolNative("I2", [inherited]));
    }

    [Fact]
    public void AMethodReachesItsClassOnlyThroughThis()
    {
        var cls = new ClassSymbolScript("C");
        _types.ns.Nest("game").Define(cls);
        FuncSymbolScript method = Func("m", args: Types.Int);
        cls.Define(new FieldSymbolScript("x", Types.Float));
        cls.Define(method);
        // Reserved ahead of n, this leads the dumped signature, yet GetArgs leaves it out, so n is
        // at 0.
        method.ReserveThisArgument(cls);
        method.Define(new FuncArgSymbol("n", Types.Int));
        cls.Setup();

        // The lookup passes over the class and its field x, but still goes on to the outer types,
        // where it finds int.
        Assert.Null(method.ResolveWithFallback("x"));
        Assert.Same(Types.Int, method.ResolveWithFallback("int"));
        Assert.Equal(("game.C.m", "n"), (method.GetFullPath(), method.GetArgs()[0].name));
        Assert.Equal(
            "C : ClassSymbolScript {\n x : float(FieldSymbolScript)\n m : FuncSymbolScript(this : C, n : int)\n}",
            cls.DumpMembers());
    }

    [Fact]
    public void ASignatureShowsVariadicArgumentsAndKnowsItsDefaults()
    {
        var func = new FuncSymbolNative(
            "f", FuncAttrib.VariadicArgs, Types.Void, 1, (_, _, _, ref _) => null, new("a", Types.Int), new("b", Types.String));

        Assert.Equal("func void(int,...string)", func.signature.GetName());
        // One default among two arguments belongs to the last, index 1. Index 2 is past the end
        // and gives false instead of an exception.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(func.HasDefaultArgAt));
    }

    private static FuncSymbolScript Func(
        string name, FuncAttrib attribs = default, int defaults = 0, params Proxy<IType>[] args) =>
        new(name, new FuncSignature(Types.Void, args), defaults) { attribs = attribs };

    private static void AssertSymbolError(string text, Action action) =>
        Assert.Equal(text, Assert.Throws<SymbolError>(action).text);
}
