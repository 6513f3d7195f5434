/*
 * Has no row in the cast table, so it casts only to itself and any.
 */
namespace qel;

public sealed class VarSymbol() : BuiltInSymbolType("var", ClassIds.Variable);
