/*
 * Maps a class id found in a module to the object that stands for it. Built-in types come back as
 * the shared instances, whose Sync reads nothing, while each other known id gives a new symbol
 * with its contents still to be read. An id without a case gives null.
 */
using qel.marshall;

namespace qel;

/// <summary>Creates the symbols of a compiled module as it is read.</summary>
public sealed class SymbolFactory(Types types, INamedResolver resolver) : IFactory
{
    public readonly Types types = types;

    /// <summary>Given to every proxy that is read.</summary>
    public readonly INamedResolver resolver = resolver;

    /// <summary>
    /// Types.CheckCast and IsNumeric compare against these very built-in instances, so new ones
    /// here would not match.
    /// </summary>
    public IMarshallableGeneric? CreateById(uint id) => id switch
    {
        ClassIds.Int => Types.Int,
        ClassIds.Bool => Types.Bool,
        ClassIds.String => Types.String,
        ClassIds.Float => Types.Float,
        ClassIds.Void => Types.Void,
        ClassIds.Any => Types.Any,
        ClassIds.Variable => new VariableSymbol(),
        ClassIds.Field => new FieldSymbolScript(),
        ClassIds.Array => new GenericArrayTypeSymbol(),
        ClassIds.Class => new ClassSymbolScript(),
        ClassIds.Enum => new EnumSymbolScript(),
        ClassIds.Func => new FuncSymbolScript(),
        ClassIds.Signature => new FuncSignature(),
        ClassIds.EnumItem => new EnumItemSymbol(),
        ClassIds.Tuple => new TupleType(),
        ClassIds.Ref => new RefType(),
        ClassIds.Interface => new InterfaceSymbolScript(),
        ClassIds.Namespace => new Namespace(types.nfunc_index, null),
        ClassIds.Map => new GenericMapTypeSymbol(),
        _ => null,
    };
}
