/*
 * ClassSymbol.OverloadBinaryOperator rejects it as the return type of an operator.
 */
namespace qel;

public sealed class VoidSymbol() : BuiltInSymbolType("void", ClassIds.Void);
