using System.Runtime.CompilerServices;

namespace qel;

/// <summary>
/// The free objects of a pool. Unlike <see cref="Stack{T}"/> it leaves a popped slot as it is, which makes handing the
/// same object back nearly free (see <see cref="References.Set"/>).
/// </summary>
public sealed class FreeStack<T> where T : class
{
    // An array of structs is not covariant, so storing into it needs no type check.
    private Slot[] _slots = new Slot[16];

    public int Count { get; private set; }

    public T this[int index] => _slots.AsSpan(0, Count)[index].Item;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(T item)
    {
        if (Count == _slots.Length)
        {
            Grow();
        }

        References.Set(ref _slots[Count++].Item, item);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Pop()
    {
        T item = _slots[Count - 1].Item;
        Count--;
        return item;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow() => Array.Resize(ref _slots, _slots.Length * 2);

    private struct Slot
    {
        public T Item;
    }
}
