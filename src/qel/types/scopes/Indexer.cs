namespace qel;

/// <summary>Hands out the numbers under which instructions address symbols of one kind.</summary>
public class Indexer<T> where T : class, INamed, IScopeIndexed
{
    protected readonly List<T> index = [];

    public int Count => index.Count;

    public T this[int number] => index[number];

    /// <summary>A symbol that already carries a number keeps it.</summary>
    public void Index(T symbol)
    {
        if (index.Contains(symbol))
        {
            return;
        }

        if (symbol.scope_idx == -1)
        {
            symbol.scope_idx = index.Count;
        }

        index.Add(symbol);
    }

    public int IndexOf(INamed named) => index.IndexOf((T)named);

    public int IndexOf(string name) => index.FindIndex(symbol => symbol.GetName() == name);
}
