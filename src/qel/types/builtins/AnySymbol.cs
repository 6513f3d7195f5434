/*
 * Types.CheckCast lets this type cast to and from every other.
 */
namespace qel;

public sealed class AnySymbol() : BuiltInSymbolType("any", ClassIds.Any);
