/*
 * Stores proxies and resolves them when they are read or compared, so types can be added by name
 * before they exist.
 */
using System.Runtime.InteropServices;
using qel.marshall;

namespace qel;

/// <summary>References to types, in order and without duplicates.</summary>
public sealed class TypeSet<T> : IMarshallable where T : class, IType
{
    private readonly List<Proxy<T>> list = [];

    public int Count => list.Count;

    /// <summary>
    /// The span gives access to the stored struct itself, so what Get caches stays in the list;
    /// list[index] would return a copy.
    /// </summary>
    public T this[int index] =>
        CollectionsMarshal.AsSpan(list)[index].Get()
        ?? throw new InvalidOperationException("Type not found: " + list[index].path);

    public IEnumerator<T> GetEnumerator() => Enumerable.Range(0, Count).Select(index => this[index]).GetEnumerator();

    public bool Add(T type) => Add(new Proxy<T>(type));

    public bool Add(Proxy<T> proxy)
    {
        bool isNew = !list.Contains(proxy);
        if (isNew)
        {
            list.Add(proxy);
        }

        return isNew;
    }

    public void Clear() => list.Clear();

    public void Sync(SyncContext ctx) => Marshall.Sync(ctx, list);
}
