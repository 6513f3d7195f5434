namespace qel.Assembling;

/// <summary>
/// Builds a module for tests and benchmarks. Symbols are declared through its methods and code is given as text, in the
/// syntax that <see cref="CodeWriter"/> describes. Every function is declared as "func void()": the machine never checks.
/// </summary>
public sealed class Assembler
{
    private readonly Types _types;
    private readonly List<string> _imports;
    private readonly List<Const> _constants = [];
    private readonly CodeWriter _code;
    private readonly CodeWriter _initCode;

    public Assembler(Types types, string name, params string[] imports)
    {
        _types = types;
        _imports = [.. imports];
        _code = new CodeWriter(types, _constants);
        _initCode = new CodeWriter(types, _constants);
        Namespace = new Namespace(types.nfunc_index, "", name, new VarIndex());
    }

    public Namespace Namespace { get; }

    public string Name => Namespace.module_name;

    public int ImportedGlobals { get; init; }

    /// <summary>Adds a function to the module or to a scope in it. Its code ends with a return, stated or not.</summary>
    public Assembler Func(string name, string code, IScope? scope = null, FuncAttrib attribs = FuncAttrib.None)
    {
        int start = _code.Write(name, code + " Return");
        (scope ?? Namespace).Define(new FuncSymbolScript(name, new FuncSignature(Types.Void), 0, start) { attribs = attribs });
        return this;
    }

    public Assembler Global(string name, string initCode)
    {
        Namespace.Define(new VariableSymbol(name, Types.Any));
        _initCode.Write(name, initCode);
        return this;
    }

    /// <param name="fields">Each as "type name".</param>
    public ClassSymbolScript Class(string name, ClassSymbol? super = null, InterfaceSymbol? iface = null, params string[] fields)
    {
        var cls = new ClassSymbolScript(name, super, iface is null ? [] : [iface]);
        Namespace.Define(cls);
        foreach (string[] field in fields.Select(text => text.Split(' ')))
        {
            cls.Define(new FieldSymbolScript(field[1], CodeWriter.ParseType(_types, field[0])));
        }

        return cls;
    }

    public InterfaceSymbolScript Interface(string name, string method, params InterfaceSymbol[] inherits)
    {
        var iface = new InterfaceSymbolScript(name, inherits);
        Namespace.Define(iface);
        iface.Define(new FuncSymbolScript(method, new FuncSignature(Types.Void)));
        return iface;
    }

    public byte[] ToBytes()
    {
        int globals = Namespace.module_vars!.Count;
        byte[] code = [.. _code.Bytes, (byte)Opcodes.ExitFrame];
        var stream = new MemoryStream();
        CompiledModule.ToStream(
            new(Name, Namespace, _imports, _constants, globals + ImportedGlobals, globals, _initCode.Bytes, code, _code.Lines),
            stream);
        return stream.ToArray();
    }
}
