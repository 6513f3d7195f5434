namespace qel;

/// <summary>A class of the host.</summary>
public sealed class ClassSymbolNative(
    string name,
    ClassSymbol? super_class = null,
    VM.ClassCreator? creator = null,
    IEnumerable<InterfaceSymbol>? implements = null)
    : ClassSymbol(name, super_class, creator, implements);
