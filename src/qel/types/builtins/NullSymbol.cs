/*
 * SymbolFactory has no case for its id, and InitBuiltins does not define it.
 */
namespace qel;

public sealed class NullSymbol() : BuiltInSymbolType("null", ClassIds.Null);
