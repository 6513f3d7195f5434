namespace qel;

/// <summary>What a compiler makes of one source file.</summary>
public sealed partial class CompiledModule(
    string name,
    Namespace ns,
    List<string> imports,
    List<Const> constants,
    int total_gvars_num,
    int local_gvars_num,
    byte[]? initcode,
    byte[]? bytecode,
    Ip2SrcLine ip2src_line)
{
    public const uint HEADER_VERSION = 1;
    public const int MAX_GLOBALS = 128;

    public uint id;
    public readonly string name = name;
    public readonly Namespace ns = ns;

    /// <summary>Run once, when the module is loaded.</summary>
    public readonly byte[]? initcode = initcode;

    /// <summary>The code of all its functions. It ends with the ExitFrame that every return jumps to.</summary>
    public readonly byte[]? bytecode = bytecode;
    public readonly List<string> imports = imports;
    public readonly List<Const> constants = constants;
    public readonly int local_gvars_num = local_gvars_num;

    /// <summary>The module's own globals, then those of each import in turn. The machine fills them.</summary>
    public readonly FixedStack<Val> gvars = new(MAX_GLOBALS) { head = total_gvars_num };
    public readonly Ip2SrcLine ip2src_line = ip2src_line;

    /// <summary>The positions of <see cref="bytecode"/> as the machine runs them, each read the first time it is run.</summary>
    internal Op[]? ops;

    /// <summary>
    /// Visits every function and method that has code, inherited and overridden ones included, some repeatedly.
    /// </summary>
    internal void ForAllFuncs(Action<FuncSymbolScript> callback) => ns.ForAllLocalSymbols(symbol =>
    {
        if (symbol is FuncSymbolVirtual record)
        {
            record.overrides.OfType<FuncSymbolScript>().ToList().ForEach(callback);
        }
        else if (symbol is FuncSymbolScript { scope: not InterfaceSymbol } func)
        {
            callback(func);
        }
    });
}
