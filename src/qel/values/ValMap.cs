using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace qel;

/// <summary>The entries of a map. It stores copies of the keys and values it is given, and compares keys by value.</summary>
public sealed class ValMap : PooledPayload, IDictionary<Val, Val>
{
    /// <summary>Each entry keeps the stored key, because removing it must release that key, not the one asked with.</summary>
    public readonly Entries map = new();

    private ValMap(VM vm)
        : base(vm)
    {
    }

    public int Count => map.Count;

    public bool IsReadOnly => false;

    /// <summary>A copy of the stored keys, in the order in which the map walks them.</summary>
    public ICollection<Val> Keys
    {
        get
        {
            var keys = new List<Val>(map.Count);
            for (int i = map.NextLive(-1); i >= 0; i = map.NextLive(i))
            {
                keys.Add(map.KeyAt(i));
            }

            return keys;
        }
    }

    public ICollection<Val> Values => throw new NotImplementedException();

    /// <summary>Reads the stored value itself and writes it in place, so whoever holds it sees the write.</summary>
    public Val this[Val key]
    {
        get => map.Find(key) is int i and >= 0
            ? map.ValueAt(i)
            : throw new KeyNotFoundException($"The given key '{key}' was not present in the map.");
        set
        {
            int i = map.Find(key);
            if (i >= 0)
            {
                map.ValueAt(i).Assign(value);
                return;
            }

            map.Add(key.CloneValue(), value.CloneValue());
        }
    }

    public static ValMap New(VM vm) => HandOut(vm.vmaps_pool.Take() ?? new ValMap(vm));

    public static void Del(ValMap map) => map.Free();

    public bool TryGetValue(Val key, [MaybeNullWhen(false)] out Val value)
    {
        int i = map.Find(key);
        value = i >= 0 ? map.ValueAt(i) : null;
        return i >= 0;
    }

    public bool ContainsKey(Val key) => map.Find(key) >= 0;

    public bool Remove(Val key)
    {
        if (!map.Remove(key, out Val? storedKey, out Val? storedValue))
        {
            return false;
        }

        storedKey.Release();
        storedValue.Release();
        return true;
    }

    public override void Clear()
    {
        // Letting go of a key or a value runs no script, so nothing changes the entries while they are released.
        for (int i = map.NextLive(-1); i >= 0; i = map.NextLive(i))
        {
            map.KeyAt(i).Release();
            map.ValueAt(i).Release();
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

        public int GetHashCode(Val val) => Hash(val);

        /// <summary>A number alone, or a text alone, hashes as the whole payload would, since the other parts then hash to 0.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal static int Hash(Val val) => val switch
        {
            { _obj: null, _num2: 0, _num3: 0, _num4: 0 } => val._num.GetHashCode(),
            { _obj: string text, _num: 0, _num2: 0, _num3: 0, _num4: 0 } => text.GetHashCode(),
            _ => val.GetValueHashCode(),
        };
    }

    /// <summary>
    /// A hash table of stored keys and values that compares as <see cref="Comparer"/> does, with the comparison inlined
    /// rather than asked of an interface for every entry it passes. Entries stand in the order they were added, a
    /// removed entry's place is reused first, and each bucket chains its entries through their indices.
    /// </summary>
    public sealed class Entries
    {
        private const int EndOfChain = -1;

        // A free place's link encodes the next free place, or the end of that list, as FreeLinkBase - index: below -1,
        // and so below every chain link.
        private const int FreeLinkBase = -3;

        private int[] _buckets = [];
        private Entry[] _entries = [];
        private int _used;
        private int _free = EndOfChain;
        private int _freeCount;
        private int _shift = 32;

        public int Count => _used - _freeCount;

        /// <summary>Changes whenever an entry is added or all are removed, for walks that must not go on across that.</summary>
        internal int Version { get; private set; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Find(Val key)
        {
            if (_used == _freeCount)
            {
                return EndOfChain;
            }

            int hash = Comparer.Hash(key);
            Entry[] entries = _entries;
            for (int i = _buckets[Bucket(hash)] - 1; (uint)i < (uint)entries.Length; i = entries[i].Next)
            {
                ref Entry entry = ref entries[i];
                if (entry.Hash == hash && entry.Key!.IsValueEqual(key))
                {
                    return i;
                }
            }

            return EndOfChain;
        }

        public Val KeyAt(int index) => _entries[index].Key!;

        public Val ValueAt(int index) => _entries[index].Value!;

        /// <summary>The index of the first entry in use after <paramref name="index"/>, or -1 after the last.</summary>
        public int NextLive(int index)
        {
            for (int i = index + 1; i < _used; i++)
            {
                if (_entries[i].Next >= EndOfChain)
                {
                    return i;
                }
            }

            return EndOfChain;
        }

        /// <summary>Adds a key that is not there yet; the table keeps both objects.</summary>
        public void Add(Val key, Val value)
        {
            int index;
            if (_freeCount > 0)
            {
                index = _free;
                _free = FreeLinkBase - _entries[index].Next;
                _freeCount--;
            }
            else
            {
                if (_used == _entries.Length)
                {
                    Grow();
                }

                index = _used++;
            }

            int hash = Comparer.Hash(key);
            ref int bucket = ref _buckets[Bucket(hash)];
            _entries[index] = new Entry { Hash = hash, Next = bucket - 1, Key = key, Value = value };
            bucket = index + 1;
            Version++;
        }

        public bool Remove(Val key, [NotNullWhen(true)] out Val? storedKey, [NotNullWhen(true)] out Val? storedValue)
        {
            storedKey = storedValue = null;
            if (_used == _freeCount)
            {
                return false;
            }

            int hash = Comparer.Hash(key);
            ref int bucket = ref _buckets[Bucket(hash)];
            int last = EndOfChain;
            for (int i = bucket - 1; i >= 0; last = i, i = _entries[i].Next)
            {
                ref Entry entry = ref _entries[i];
                if (entry.Hash != hash || !entry.Key!.IsValueEqual(key))
                {
                    continue;
                }

                if (last < 0)
                {
                    bucket = entry.Next + 1;
                }
                else
                {
                    _entries[last].Next = entry.Next;
                }

                (storedKey, storedValue) = (entry.Key, entry.Value!);
                entry = new Entry { Next = FreeLinkBase - _free };
                _free = i;
                _freeCount++;
                return true;
            }

            return false;
        }

        public void Clear()
        {
            if (_used > 0)
            {
                Array.Clear(_buckets);
                Array.Clear(_entries, 0, _used);
                _used = 0;
                _free = EndOfChain;
                _freeCount = 0;
                Version++;
            }
        }

        // Fibonacci hashing: the top bits of the product, so that numbers whose hashes differ only in their high bits,
        // as whole numbers' do, still spread over the buckets.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private int Bucket(int hash) => (int)((uint)hash * 2654435769u >> _shift);

        // Only a table with no free places grows, so every entry is in use and keeps its index.
        private void Grow()
        {
            int size = Math.Max(4, _entries.Length * 2);
            Array.Resize(ref _entries, size);
            _buckets = new int[size];
            _shift = 32 - BitOperations.Log2((uint)size);
            for (int i = 0; i < _used; i++)
            {
                ref int bucket = ref _buckets[Bucket(_entries[i].Hash)];
                _entries[i].Next = bucket - 1;
                bucket = i + 1;
            }
        }

        private struct Entry
        {
            public int Hash;
            public int Next;
            public Val? Key;
            public Val? Value;
        }
    }

    /// <summary>Walks the entries without holding the map.</summary>
    public sealed class Enumerator(ValMap owner) : IDictionaryEnumerator
    {
        private readonly Entries _entries = owner.map;
        private readonly int _version = owner.map.Version;
        private int _index = -1;

        public object Key => _entries.KeyAt(_index);

        public object Value => _entries.ValueAt(_index);

        public DictionaryEntry Entry => throw new NotImplementedException();

        public object Current => throw new NotImplementedException();

        /// <summary>An entry added, or all removed, since the walk began ends it with an error; removing one does not.</summary>
        public bool MoveNext()
        {
            if (_version != _entries.Version)
            {
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            }

            _index = _entries.NextLive(_index);
            return _index >= 0;
        }

        public void Reset() => throw new NotImplementedException();
    }
}
