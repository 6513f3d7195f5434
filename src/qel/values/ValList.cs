using System.Collections;
using System.Runtime.InteropServices;

namespace qel;

/// <summary>The elements of an array, or the members of a script object. It stores copies of the values it is given.</summary>
public sealed class ValList : PooledPayload, IList<Val>
{
    public readonly List<Val> lst = [];

    private ValList(VM vm)
        : base(vm)
    {
    }

    public int Count => lst.Count;

    public bool IsFixedSize => false;

    public bool IsReadOnly => false;

    public bool IsSynchronized => throw new NotImplementedException();

    public object SyncRoot => throw new NotImplementedException();

    /// <summary>Reads the element itself and writes it in place, so whoever holds the element sees the write.</summary>
    public Val this[int index]
    {
        get => lst[index];
        set => lst[index].Assign(value);
    }

    public static ValList New(VM vm) => HandOut(vm.vlsts_pool.Take() ?? new ValList(vm));

    public static void Del(ValList list) => list.Free();

    public void Add(Val item) => lst.Add(item.CloneValue());

    public void AddRange(IList<Val> items)
    {
        for (int i = 0, count = items.Count; i < count; i++)
        {
            Add(items[i]);
        }
    }

    public void CopyFrom(ValList other)
    {
        if (other != this)
        {
            Clear();
            AddRange(other);
        }
    }

    public void RemoveAt(int index)
    {
        Val item = lst[index];
        lst.RemoveAt(index);
        item.Release();
    }

    public override void Clear()
    {
        // Letting go of an element runs no script, so nothing changes the list while its elements are released.
        foreach (Val item in CollectionsMarshal.AsSpan(lst))
        {
            item.Release();
        }

        lst.Clear();
    }

    /// <summary>Finds the very object, not an equal value; so do <see cref="Contains"/> and <see cref="Remove"/>.</summary>
    public int IndexOf(Val item) => lst.IndexOf(item);

    public bool Contains(Val item) => lst.Contains(item);

    public bool Remove(Val item)
    {
        int index = IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public void Insert(int index, Val item) => throw new NotImplementedException();

    public void CopyTo(Val[] array, int arrayIndex) => throw new NotImplementedException();

    public IEnumerator<Val> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => throw new NotImplementedException();

    private protected override void ReturnToPool() => vm.vlsts_pool.ReturnContainer(this);
}
