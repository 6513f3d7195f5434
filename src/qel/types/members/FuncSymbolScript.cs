using qel.marshall;

namespace qel;

/// <summary>A function compiled into a module.</summary>
public sealed class FuncSymbolScript(string name, FuncSignature signature, int default_args_num = 0, int ip_addr = -1)
    : FuncSymbol(name, signature)
{
    /// <summary>The module that holds the code; the machine fills it in while loading.</summary>
    public CompiledModule? _module;

    /// <summary>The local slots that the function needs, arguments included.</summary>
    public int local_vars_num;

    /// <summary>The innermost open block while a compiler declares the body.</summary>
    public LocalScope? current_scope;
    public int default_args_num = default_args_num;

    /// <summary>The position of the first instruction; -1 until there is code.</summary>
    public int ip_addr = ip_addr;

    public FuncSymbolScript() : this("", new FuncSignature())
    {
    }

    public void ReserveThisArgument(ClassSymbol cls) => Define(new FuncArgSymbol("this", new Proxy<IType>(cls)));

    public override void Define(Symbol symbol)
    {
        if (symbol is not FuncArgSymbol)
        {
            throw new ArgumentException("Only func arguments allowed, got: " + symbol.GetType().Name);
        }

        members.Add(symbol);
        local_vars_num++;
    }

    public override int GetDefaultArgsNum() => default_args_num;

    public override uint ClassId() => ClassIds.Func;

    public override void Sync(SyncContext ctx)
    {
        byte bits = (byte)_attribs;
        Marshall.Sync(ctx, ref name);
        Marshall.Sync(ctx, ref _signature);
        Marshall.Sync(ctx, ref _scope_idx);
        Marshall.Sync(ctx, ref bits);
        Marshall.Sync(ctx, ref local_vars_num);
        Marshall.Sync(ctx, ref default_args_num);
        Marshall.Sync(ctx, ref ip_addr);
        _attribs = (FuncAttrib)bits;
    }
}
