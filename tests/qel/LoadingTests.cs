/*
 * Loads small assembled modules together and checks how they are linked: shared globals, inherited
 * code, the order of init code and the state after a failed load. Each test builds its modules
 * from _host, passes them to Load or Run with the importing one first, and examines the log, the
 * recorded order or the exception. Native classes with lambdas as constructors let init code act
 * in the middle of loading.
 */
namespace qel.Tests;

public sealed class LoadingTests
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so no row sees the modules or
    /// types of another.
    /// </summary>
    private readonly Host _host = new();

    [Fact]
    public void ImportedGlobalsAreSharedAndFollowTheOwnOnes()
    {
        Assembler lib = _host.Module("lib")
            .Global("count", "DeclVar 0 int")
            .Global("table", "New [string]int; Constant 'k'; Constant 3; MapAddInplace; SetVar 1")
            .Global("point", "New Point; Constant 4; SetAttrInplace 0; SetVar 2");
        lib.Class("Point", fields: "int x");
        lib.Func("show", Programs.Expand("GetGVar 0; log"), lib.Namespace.Nest("util"));
        // The own global takes number 0, so lib's count, table and point become 1, 2 and 3 here.
        // The 7 stored through number 1 is what util.show reads as number 0, since lib counts the
        // same variable in its own order.
        Assembler app = new Assembler(_host.Types, "app", "std", "lib", "std/io") { ImportedGlobals = 3 }
            .Global("own", "Constant 'own'; SetVar 0")
            .Func("main", Programs.Expand("""
                GetGVar 0; log; Constant 7; SetGVar 1; CallFunc util.show 0
                GetGVar 2; Constant 'k'; MapIdx; log; GetGVar 3; GetAttr 0; log
                """));

        Assert.Equal("own 7 3 4", _host.Run(app, lib));
    }

    [Fact]
    public void AClassInheritsCodeFromAnotherModule()
    {
        Assembler lib = _host.Module("lib").Global("text", "Constant 'from lib'; SetVar 0");
        ClassSymbolScript basic = lib.Class("Base");
        // Called on an object of app's class, Show must still find global 0 in lib, where its code
        // belongs.
        lib.Func("Show", Programs.Expand("GetGVar 0; log"), basic, FuncAttrib.Virtual);
        Assembler app = _host.Module("app", "lib").Func("main", "New Derived; CallMethodVirt 0 0");
        app.Class("Derived", basic);

        Assert.Equal("from lib", _host.Run(app, lib));
    }

    /// <summary>
    /// A node such as c:b,d is a module's letter followed by its imports. In a:b,c b: c:b the order
    /// is bca because c needs b; where b and c import each other, c goes first, being later in the
    /// row.
    /// </summary>
    [Theory]
    [InlineData("a:b,c b: c:", "cba")]
    [InlineData("a:b,c b: c:b", "bca")]
    [InlineData("a:b b:a", "ba")]
    [InlineData("a:b,c b:c c:b", "cba")]
    [InlineData("a:d,b d: b:c c:b,d", "dcba")]
    public void ImportsAreInitialisedFirstAndInACycleTheLaterModule(string graph, string expected)
    {
        // Creating a Probe appends the name of the module whose init code is running. Each letter
        // is expected once, so init code must not run twice.
        string order = "";
        var probe = new ClassSymbolNative("Probe", null, (frame, ref _, _) => order += frame.module!.name);
        _host.Types.ns.Define(probe);

        _host.Load([.. graph.Split(' ').Select(node => _host
            .Module(node[..1], node[2..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            .Global("g" + node[0], "New Probe; SetVar 0"))]);

        Assert.True(_host.Vm.LoadModule("a"));
        Assert.Equal(expected, order);
        _host.AssertBalanced();
    }

    [Theory]
    [InlineData("missing import", "'absent'")]
    [InlineData("call in init code", "Not supported opcode: Call")]
    [InlineData("no code", "Func ip_addr is not set: ns.f")]
    [InlineData("clash", "already defined symbol 'shared'")]
    [InlineData("namespace of an absent module", "Module 'main'")]
    [InlineData("load within a load", "Already loading modules")]
    public void AFailedLoadLeavesNothingBehindAndTheMachineLoadsAgain(string fault, string message)
    {
        _host.Types.ns.Define(new ClassSymbolNative("Loader", null, (frame, ref _, _) => frame.vm.LoadModule("other")));
        Assembler lib = _host.Module("lib").Global("shared", "New []int; SetVar 0");
        Assembler bad = _host.Module("app", "lib", fault == "missing import" ? "absent" : "std");
        bad.Global(fault == "clash" ? "shared" : "g", fault switch
        {
            "call in init code" => "Constant 1; Call g 0",
            "load within a load" => "New Loader",
            _ => "",
        });
        Namespace ns = bad.Namespace.Nest("ns");
        if (fault == "namespace of an absent module")
        {
            // The receiver is evaluated before the argument assigns ns, so the new namespace
            // becomes a member of the old one, and f below lands in the new one, which claims the
            // module main.
            ns.Define(ns = new Namespace(null, "other", "main", null));
        }

        ns.Define(new FuncSymbolScript("f", new FuncSignature(Types.Void), 0, fault == "no code" ? -1 : 0));

        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => _host.Load(bad, lib)).Message);

        // A failure must also undo lib, which had no fault of its own. If its names stayed
        // defined, loading the same lib again below would clash with them.
        Assert.Empty(_host.Vm.compiled_mods);
        Assert.False(_host.Vm.LoadModule("absent"));
        Assert.Equal("fine", _host.Run(_host.Module("app", "lib").Func("main", Programs.Expand("say fine")), lib));
    }

    [Fact]
    public void EndlessAncestryAndImportChainsAreErrors()
    {
        // The parent is a second symbol that merely bears the same name, so the ancestry becomes
        // endless only when A is looked up by name.
        Assembler selfish = _host.Module();
        selfish.Class("A", super: new ClassSymbolScript("A"));
        Assert.Throws<InvalidDataException>(() => _host.Load(selfish));

        Assembler circular = _host.Module();
        circular.Class("C", iface: circular.Interface("I", "f", circular.Interface("J", "g", new InterfaceSymbolScript("I"))));
        Assert.Throws<InvalidDataException>(() => _host.Load(circular));

        Assembler[] chain = [.. Enumerable.Range(0, 1000).Select(i => _host.Module($"m{i}", $"m{i + 1}"))];
        Assert.Throws<InvalidDataException>(() => _host.Load(chain));
    }

    [Fact]
    public void ANestedClassMayExtendTheClassAroundIt()
    {
        // Attribute 0 of an Inner is the field x inherited from Outer, and its default logs as 0.
        Assembler module = _host.Module().Func("main", "New Outer.Inner; GetAttr 0; CallNative log 1");
        ClassSymbolScript outer = module.Class("Outer", fields: "int x");
        outer.Define(new ClassSymbolScript("Inner", outer));

        Assert.Equal("0", _host.Run(module));
    }
}
