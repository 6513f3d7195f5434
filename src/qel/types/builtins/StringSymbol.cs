/*
 * Numbers, bools and enums cast to it, but not the reverse.
 */
namespace qel;

public sealed class StringSymbol() : BuiltInSymbolType("string", ClassIds.String);
