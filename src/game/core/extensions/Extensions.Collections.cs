namespace Quorvel.Core;

public static partial class Extensions
{
    public static void AddRange<T>(this IList<T> list, IEnumerable<T> other)
    {
        foreach (var item in other.ToArray())
        {
            list.Add(item);
        }
    }

    /// <summary>Appends the item unless the list holds it already, and says whether it did.</summary>
    public static bool AddUnique<T>(this IList<T> list, T item)
    {
        bool isNew = !list.Contains(item);
        if (isNew)
        {
            list.Add(item);
        }

        return isNew;
    }

    /// <summary>Says whether any of the items was appended.</summary>
    public static bool AddUnique<T>(this IList<T> list, IEnumerable<T> items) => items.Count(list.AddUnique) > 0;

    /// <summary>Refills the list, creating it when it is null. Null items leave it alone.</summary>
    public static void Assign<T>(ref List<T>? list, IEnumerable<T>? items)
    {
        // Copied first, since the items may be the list itself or a view of it.
        if (items?.ToArray() is { } content)
        {
            (list ??= []).Clear();
            list.AddRange(content);
        }
    }

    public static bool ContainsAnyOf<T>(this IList<T> list, IEnumerable<T> other) => other.Any(list.Contains);

    public static T GetOr<T>(this IList<T> list, int index, T fallback) =>
        index >= 0 && index < list.Count ? list[index] : fallback;

    public static TValue GetOr<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue fallback) =>
        map.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>An empty list gives null, or 0 if it is one of numbers.</summary>
    public static T? RandomValue<T>(this IList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static IList<T> Swap<T>(this IList<T> list, int a, int b)
    {
        (list[a], list[b]) = (list[b], list[a]);
        return list;
    }

    /// <summary>
    /// Moves every item to another place, in one cycle. A negative seed goes on from the shared generator's state; either
    /// way that generator is left as it was found.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, int seed)
    {
        ulong saved = Rng.State;
        Rng.State = seed >= 0 ? (ulong)seed : saved;
        for (int i = list.Count - 1; i > 0; i--)
        {
            list.Swap(i, Rng.Range(0, i));
        }

        Rng.State = saved;
    }

    public static string Trace<T>(this IList<T> list) =>
        list.Count == 0 ? "<empty list>" : string.Join(", ", list.Select(item => item?.ToString() ?? "<null>"));

    public static string Trace<TKey, TValue>(this IDictionary<TKey, TValue> map, string separator) =>
        string.Join(", ", map.Select(pair => $"{pair.Key}{separator}{pair.Value}"));
}
