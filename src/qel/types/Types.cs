namespace qel;

/// <summary>
/// The type registry: the built-ins, and the native classes, functions and modules that a host adds. Every loaded module
/// sees the members of <see cref="ns"/>.
/// </summary>
public sealed partial class Types : INamedResolver
{
    public readonly Namespace ns;
    public readonly NativeFuncIndex nfunc_index;

    private readonly Dictionary<string, Module> modules = [];

    public Types()
    {
        nfunc_index = new NativeFuncIndex();
        ns = new Namespace(nfunc_index, null);
        InitBuiltins();
        RegisterModule(std.MakeModule(this));
        RegisterModule(std.io.MakeModule(this));
    }

    /// <summary>A registry without built-ins or modules.</summary>
    public Types(NativeFuncIndex nfunc_index, Namespace ns)
    {
        this.nfunc_index = nfunc_index;
        this.ns = ns;
    }

    public void RegisterModule(Module module) => modules.Add(module.name, module);

    public Module? FindRegisteredModule(string name) => modules.GetValueOrDefault(name);

    public INamed? ResolveNamedByPath(string path) => ns.ResolveSymbolByPath(path);

    /// <summary>
    /// The same symbols without the modules. Functions added to the clone's root are numbered in its own index.
    /// </summary>
    public Types Clone()
    {
        var functions = new NativeFuncIndex(nfunc_index);
        return new Types(functions, ns.Clone(functions));
    }

    /// <summary>Compiled code calls the functions by their position here, so the order is part of the module format.</summary>
    public void InitBuiltins()
    {
        Symbol[] builtIns =
        [
            Int, Float, Bool, String, Void, Any, Var, ClassType,
            new FuncSymbolNative("suspend", this.T("void"), Suspend),
            new FuncSymbolNative("yield", this.T("void"), Yield),
            new FuncSymbolNative("start", this.T("int"), StartFiber, new FuncArgSymbol("p", this.TFunc("void"))),
            new FuncSymbolNative("stop", this.T("void"), StopFiber, new FuncArgSymbol("fid", this.T("int"))),
            new FuncSymbolNative("type", this.T("Type"), TypeOf, new FuncArgSymbol("o", this.T("any"))),
        ];
        Array.ForEach(builtIns, ns.Define);
    }

    private static ICoroutine? Suspend(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status) =>
        CoroutineSuspend.Instance;

    private static ICoroutine? Yield(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status) =>
        CoroutinePool.New<CoroutineYield>(frame.vm);

    private static ICoroutine? StartFiber(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        Val func = stack.Pop();
        int id = frame.vm.Start((VM.FuncPtr)func._obj!, frame, stack).id;
        func.Release();
        stack.Push(Val.NewNum(frame.vm, id));
        return null;
    }

    private static ICoroutine? StopFiber(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        frame.vm.Stop((int)stack.PopRelease().num);
        return null;
    }

    private static ICoroutine? TypeOf(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        IType? type = stack.PopRelease().type;
        stack.Push(Val.NewObj(frame.vm, type, ClassType));
        return null;
    }
}
