/*
 * Counts as numeric, so Types.CheckCast lets it cast to enums.
 */
namespace qel;

public sealed class FloatSymbol() : BuiltInSymbolType("float", ClassIds.Float);
