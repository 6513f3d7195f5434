namespace qel;

/// <summary>An error that one symbol is to blame for. Compiled symbols carry no source position.</summary>
public sealed class SymbolError(Symbol? symbol, string text) : Exception(ErrorUtils.MakeMessage(symbol, text))
{
    public Symbol? symbol { get; } = symbol;

    public string text { get; } = text;

    public string? stack_trace => StackTrace;

    public int line => 0;

    public int char_pos => 0;

    public string file => "";

    internal static SymbolError AlreadyDefined(Symbol symbol) => new(symbol, $"already defined symbol '{symbol.name}'");
}
