namespace qel;

public sealed class FuncArgSymbol(string name, Proxy<IType> type, bool is_ref = false) : VariableSymbol(name, type)
{
    public readonly bool is_ref = is_ref;
}
