using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace qel;

/// <summary>The entries of a map. It stores copies of the keys and values it is given, and compares keys by value.</summary>
public sealed class ValMap : PooledPayload, IDictionary<Val, Val>
{
    /// <summary>Each entry repeats its key, because removing it must release the stored key, not the one asked with.</summary>
    public readonly Dictionary<Val, KeyValuePair<Val, Val>> map = new(new Comparer());

    private ValMap(VM vm)
        : base(vm)
    {
    }

    public int Count => map.Count;

    public bool IsReadOnly => false;

    public ICollection<Val> Keys => map.Keys;

    public ICollection<Val> Values => throw new NotImplementedException();

    /// <summary>Reads the stored value itself and writes it in place, so whoever holds it sees the write.</summary>
    public Val this[Val key]
    {
        get => map[key].Value;
        set
        {
            if (TryGetValue(key, out Val? stored))
            {
                stored.Assign(value);
                return;
            }

            Val ownKey = key.CloneValue();
            map.Add(ownKey, new(ownKey, value.CloneValue()));
        }
    }

    public static ValMap New(VM vm) => HandOut(vm.vmaps_pool.Take() ?? new ValMap(vm));

    public static void Del(ValMap map) => map.Free();

    public bool TryGetValue(Val key, [MaybeNullWhen(false)] out Val value)
    {
        bool found = map.TryGetValue(key, out KeyValuePair<Val, Val> entry);
        value = entry.Value;
        return found;
    }

    public bool ContainsKey(Val key) => map.ContainsKey(key);

    public bool Remove(Val key)
    {
        bool found = map.Remove(key, out KeyValuePair<Val, Val> entry);
        if (found)
        {
            entry.Key.Release();
            entry.Value.Release();
        }

        return found;
    }

    public override void Clear()
    {
        foreach ((_, KeyValuePair<Val, Val> entry) in map)
        {
            entry.Key.Release();
            entry.Value.Release();
        }

        map.Clear();
    }

    public void Add(Val key, Val value) => throw new NotImplementedException();

    public void Add(KeyValuePair<Val, Val> item) => throw new NotImplementedException();

    public bool Contains(KeyValuePair<Val, Val> item) => throw new NotImplementedException();

    public bool Remove(KeyValuePair<Val, Val> item) => throw new NotImplementedException();

    public void CopyTo(KeyValuePair<Val, Val>[] array, int arrayIndex) => throw new NotImplementedException();

    public IEnumerator<KeyValuePair<Val, Val>> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => new Enumerator(this);

    private protected override void ReturnToPool() => vm.vmaps_pool.ReturnContainer(this);

    public sealed class Comparer : IEqualityComparer<Val>
    {
        public bool Equals(Val? a, Val? b) => a is null || b is null ? a == b : a.IsValueEqual(b);

        /// <summary>A number alone, or a text alone, hashes as the whole payload would, since the other parts then hash to 0.</summary>
        public int GetHashCode(Val val) => val switch
        {
            { _obj: null, _num2: 0, _num3: 0, _num4: 0 } => val._num.GetHashCode(),
            { _obj: string text, _num: 0, _num2: 0, _num3: 0, _num4: 0 } => text.GetHashCode(),
            _ => val.GetValueHashCode(),
        };
    }

    /// <summary>Walks the entries without holding the map.</summary>
    public sealed class Enumerator(ValMap owner) : IDictionaryEnumerator
    {
        private Dictionary<Val, KeyValuePair<Val, Val>>.Enumerator _entries = owner.map.GetEnumerator();

        public object Key => _entries.Current.Value.Key;

        public object Value => _entries.Current.Value.Value;

        public DictionaryEntry Entry => throw new NotImplementedException();

        public object Current => throw new NotImplementedException();

        public bool MoveNext() => _entries.MoveNext();

        public void Reset() => throw new NotImplementedException();
    }
}
