namespace qel;

/// <summary>A virtual method as one class sees it: its implementations along that class's ancestry, base first.</summary>
public sealed class FuncSymbolVirtual(string name, FuncSignature signature, int default_args_num) : FuncSymbol(name, signature)
{
    public readonly int default_args_num = default_args_num;
    public readonly List<FuncSymbol> overrides = [];

    /// <summary>The class of each of <see cref="overrides"/>.</summary>
    public readonly List<Proxy<ClassSymbol>> owners = [];

    public FuncSymbolVirtual(FuncSymbolScript prototype)
        : this(prototype.name, prototype.signature, prototype.default_args_num) =>
        members.UnionWith(prototype.members);

    public void AddOverride(ClassSymbol owner, FuncSymbol func)
    {
        if (!signature.Equals(func.signature))
        {
            throw new SymbolError(
                func, $"virtual method signature doesn't match the base one: '{signature}' and  '{func.signature}'");
        }

        func._virtual = this;
        owners.Add(new Proxy<ClassSymbol>(owner));
        overrides.Add(func);
    }

    public FuncSymbol? FindOverride(ClassSymbol owner) =>
        overrides.ElementAtOrDefault(owners.FindIndex(other => other.Get() == owner));

    public override void Define(Symbol symbol) => throw new NotImplementedException();

    public override int GetDefaultArgsNum() => default_args_num;
}
