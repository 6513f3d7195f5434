/*
 * Turns type names, type objects and proxies into proxies, and wraps them in tuple, reference,
 * array, map and function types. Arguments arrive as TypeArg, whose implicit conversions let one
 * call mix strings with proxies, and each is unwrapped by the T overload for TypeArg. A plain name
 * is not looked up here: the proxy keeps the resolver and resolves on Get.
 */
namespace qel;

// Each builder makes a new type on every call. Types of the same structure are equal, not identical.
public static partial class ScopeExtensions
{
    public static Proxy<IType> T(this INamedResolver resolver, IType type) => new(type);

    public static Proxy<IType> T(this INamedResolver resolver, string name) => new(resolver, name);

    /// <summary>
    /// An empty proxy means the argument came as a name. A lone TypeArg binds here and not to the
    /// tuple overload, so no one-element tuple arises.
    /// </summary>
    public static Proxy<IType> T(this INamedResolver resolver, TypeArg arg) => arg.tp.IsEmpty() ? resolver.T(arg.name!) : arg.tp;

    /// <summary>A tuple.</summary>
    public static Proxy<IType> T(this INamedResolver resolver, TypeArg first, params TypeArg[] rest) =>
        new(new TupleType([resolver.T(first), .. rest.Select(item => resolver.T(item))]));

    public static Proxy<IType> TRef(this INamedResolver resolver, TypeArg subject) => new(new RefType(resolver.T(subject)));

    public static Proxy<IType> TArr(this INamedResolver resolver, TypeArg item) =>
        new(new GenericArrayTypeSymbol(resolver.T(item)));

    /// <summary>
    /// With "string" and "int" the new type is named "[string]int".
    /// </summary>
    public static Proxy<IType> TMap(this INamedResolver resolver, TypeArg key, TypeArg value) =>
        new(new GenericMapTypeSymbol(resolver.T(key), resolver.T(value)));

    public static Proxy<IType> TFunc(this INamedResolver resolver, TypeArg ret, params TypeArg[] args) =>
        new(new FuncSignature(resolver.T(ret), args.Select(arg => resolver.T(arg)).ToList()));

    /// <summary>A type given by name or by reference.</summary>
    public readonly record struct TypeArg(string? name, Proxy<IType> tp)
    {
        public static implicit operator TypeArg(string name) => new(name, default);

        public static implicit operator TypeArg(Proxy<IType> tp) => new(null, tp);

        public static implicit operator TypeArg(BuiltInSymbolType type) => new(null, type);
    }
}
