namespace qel;

/// <summary>The globals of one module.</summary>
public sealed class VarIndex : Indexer<VariableSymbol>;
