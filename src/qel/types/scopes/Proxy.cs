using qel.marshall;

namespace qel;

/// <summary>
/// A lazy reference to a named thing. It is a value that caches what it resolves, so call <see cref="Get"/> on the stored
/// proxy and not on a copy.
/// </summary>
public struct Proxy<T> : IMarshallable, IEquatable<Proxy<T>> where T : class, INamed
{
    private T? named;
    private INamedResolver? resolver;
    private string? _path;

    /// <summary>By dotted path. Array, map, function, tuple and reference types have none: give those by object.</summary>
    public Proxy(INamedResolver resolver, string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException("Type path is empty");
        }

        if (Types.IsCompoundType(path))
        {
            throw new ArgumentException($"Type spec contains illegal characters: '{path}'");
        }

        this.resolver = resolver;
        _path = path;
    }

    public Proxy(T named)
    {
        this.named = named;
        _path = PathOf(named);
    }

    public readonly string path => _path ?? "";

    public static bool operator ==(Proxy<T> a, Proxy<T> b) => a.Equals(b);

    public static bool operator !=(Proxy<T> a, Proxy<T> b) => !a.Equals(b);

    public readonly bool IsEmpty() => named is null && path.Length == 0;

    /// <summary>Null while the path names nothing, or a thing of another kind.</summary>
    public T? Get() => named ?? Resolve();

    public void Sync(SyncContext ctx)
    {
        string written = path;
        Marshall.Sync(ctx, ref written);
        IMarshallableGeneric? ephemeral = ctx.is_read ? null : GetEphemeral();
        Marshall.SyncGeneric(ctx, ref ephemeral);
        if (ctx.is_read)
        {
            _path = written;
            named = (T?)ephemeral;
            resolver = ((SymbolFactory)ctx.factory!).resolver;
        }
    }

    /// <summary>Proxies that resolve to nothing are all equal.</summary>
    public bool Equals(Proxy<T> other) =>
        (resolver is not null && resolver == other.resolver && path == other.path) || Equals(other.Get(), Get());

    public override bool Equals(object? obj) => obj is Proxy<T> other && Equals(other);

    public override readonly int GetHashCode() => path.GetHashCode();

    public override readonly string ToString() => path;

    private static string PathOf(T named) => named is Symbol symbol ? symbol.GetFullPath() : named.GetName();

    private T? Resolve()
    {
        if (path.Length == 0)
        {
            return null;
        }

        using Nesting nesting = Nesting.Enter(path);
        named = resolver?.ResolveNamedByPath(path) as T;
        _path = named is null ? _path : PathOf(named);
        return named;
    }

    private IMarshallableGeneric? GetEphemeral() => Get() switch
    {
        IEphemeral and IMarshallableGeneric marshallable => marshallable,
        IEphemeral other => throw new InvalidOperationException($"Type is not marshallable: {other.GetType().Name} {path}"),
        _ => null,
    };
}
