namespace qel;

/// <summary>
/// The virtual machine. A host loads modules into it, starts their functions as fibers and ticks it until they finish.
/// A machine and all its values belong to one thread at a time.
/// </summary>
public sealed partial class VM : INamedResolver
{
    /// <summary>The top of a frame's instruction range.</summary>
    public const int MAX_IP = int.MaxValue;

    /// <summary>The position of a stopped fiber.</summary>
    public const int STOP_IP = MAX_IP - 1;

    /// <summary>A return moves this far before the end of the code, so that the usual step lands on its last byte.</summary>
    public const int EXIT_OFFSET = 2;

    /// <summary>The code of a frame that runs a native function as a fiber.</summary>
    public static readonly byte[] RETURN_BYTES = [(byte)Opcodes.ExitFrame];

    public readonly Types types;

    public readonly ValPool vals_pool = new();
    public readonly Pool<ValList> vlsts_pool = new();
    public readonly Pool<ValMap> vmaps_pool = new();
    public readonly Pool<Frame> frames_pool = new();
    public readonly Pool<Fiber> fibers_pool = new();
    public readonly Pool<FuncPtr> fptrs_pool = new();
    public readonly CoroutinePool coro_pool = new();

    internal readonly IModuleLoader? loader;
    internal readonly Frame init_frame;
    internal readonly Val null_val;

    public VM(Types? types = null, IModuleLoader? loader = null)
    {
        this.types = types ?? new Types();
        this.loader = loader;
        init_frame = new Frame(this);
        null_val = new Val(this) { type = Types.Any };
        null_val.Retain();
    }

    /// <summary>Builds an instance of a class into a value.</summary>
    public delegate void ClassCreator(Frame frame, ref Val val, IType type);

    /// <summary>The one null value, retained for the caller.</summary>
    public Val Null
    {
        get
        {
            null_val.Retain();
            return null_val;
        }
    }

    /// <summary>How many payloads are being freed inside one another. See <see cref="PooledPayload"/>.</summary>
    internal int FreeingDepth { get; set; }

    internal Stack<PooledPayload> WaitingToBeFreed { get; } = new();

    public Val MakeDefaultVal(IType? type)
    {
        Val val = Val.New(this);
        InitDefaultVal(type, val);
        return val;
    }

    public void InitDefaultVal(IType? type, Val val)
    {
        if (type == Types.Int || type == Types.Float || type == Types.Bool)
        {
            val.SetNumber(type, 0);
        }
        else if (type == Types.String)
        {
            val.SetStr("");
        }
        else
        {
            val.type = type;
        }
    }

    /// <summary>The first symbol of that path in any loaded module.</summary>
    public INamed? ResolveNamedByPath(string path)
    {
        foreach (CompiledModule module in compiled_mods.Values)
        {
            if (module.ns.ResolveNamedByPath(path) is { } named)
            {
                return named;
            }
        }

        return null;
    }

    /// <summary>Finds a script function that a namespace declares; naming a method is a cast error.</summary>
    public bool TryFindFuncAddr(string path, out FuncAddr addr, out FuncSymbolScript? fs)
    {
        fs = ResolveNamedByPath(path) as FuncSymbolScript;
        if (fs is not null && compiled_mods.TryGetValue(((Namespace)fs.scope!).module_name, out CompiledModule? module))
        {
            addr = new FuncAddr(module, fs, fs.ip_addr);
            return true;
        }

        addr = default;
        return false;
    }

    public readonly record struct FuncAddr(CompiledModule module, FuncSymbolScript? fs, int ip);
}
