/*
 * Casts to string and both numeric types, and suits binary operators.
 */
namespace qel;

public sealed class BoolSymbol() : BuiltInSymbolType("bool", ClassIds.Bool);
