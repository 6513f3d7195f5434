namespace qel;

/// <summary>A function of the host.</summary>
public sealed class FuncSymbolNative : FuncSymbol
{
    public readonly Cb cb;
    public readonly int default_args_num;

    public FuncSymbolNative(string name, Proxy<IType> ret_type, Cb cb, params FuncArgSymbol[] args)
        : this(name, ret_type, 0, cb, args)
    {
    }

    public FuncSymbolNative(string name, Proxy<IType> ret_type, int default_args_num, Cb cb, params FuncArgSymbol[] args)
        : this(name, FuncAttrib.None, ret_type, default_args_num, cb, args)
    {
    }

    public FuncSymbolNative(
        string name, FuncAttrib attribs, Proxy<IType> ret_type, int default_args_num, Cb cb, params FuncArgSymbol[] args)
        : base(name, new FuncSignature(ret_type))
    {
        this.attribs = attribs;
        this.cb = cb;
        this.default_args_num = default_args_num;
        foreach (FuncArgSymbol arg in args)
        {
            members.Add(arg);
            signature.AddArg(arg.type);
        }
    }

    /// <summary>
    /// Pops and releases its arguments, the last one first, and pushes its results. It returns null when it has finished,
    /// or a coroutine for the fiber to wait on.
    /// </summary>
    public delegate ICoroutine? Cb(VM.Frame frame, ValStack stack, FuncArgsInfo args_info, ref QES status);

    public override void Define(Symbol symbol) => throw new InvalidOperationException("Defining symbols here is not allowed");

    public override int GetDefaultArgsNum() => default_args_num;

    /// <summary>The callback of a function that never suspends or fails, and has no default arguments.</summary>
    internal static Cb Plain(Action<VM.Frame, ValStack> body) => (frame, stack, _, ref _) =>
    {
        body(frame, stack);
        return null;
    };
}
