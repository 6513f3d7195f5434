/*
 * Counts as numeric, so it casts to enums and back.
 */
namespace qel;

public sealed class IntSymbol() : BuiltInSymbolType("int", ClassIds.Int);
