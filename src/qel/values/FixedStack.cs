using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace qel;

/// <summary>A stack that never grows. Overflow, underflow and a slot beyond the capacity are index errors.</summary>
public class FixedStack<T>(int capacity)
{
    public readonly T[] storage = new T[capacity];
    public int head;

    public int Count => head;

    /// <summary>Any slot within the capacity, whatever <see cref="head"/> is.</summary>
    public T this[int index]
    {
        get => storage[index];
        set => Store(index, value);
    }

    /// <summary>
    /// Writes a slot. The storage is made here, exactly a T[], so a T always fits: the store skips the type check that
    /// an array of another element type would need, which costs more than the store itself on every call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Store(int index, T item)
    {
        if ((uint)index >= (uint)storage.Length)
        {
            ThrowOutOfBounds();
        }

        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(storage), index) = item;
    }

    public void ValidateIndex(int index)
    {
        if (index < 0 || index >= head)
        {
            throw new IndexOutOfRangeException($"Out of bounds: {index} vs {head}");
        }
    }

    public bool TryGetAt(int index, out T? item)
    {
        bool within = index >= 0 && index < storage.Length;
        item = within ? storage[index] : default;
        return within;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Push(T item)
    {
        // See References.Set for why the store is worth avoiding.
        int top = head;
        if (typeof(T).IsValueType || !ReferenceEquals(storage[top], item))
        {
            Store(top, item);
        }

        head = top + 1;
        return item;
    }

    /// <summary>The slot keeps its content.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Pop()
    {
        int top = head - 1;
        T item = storage[top];
        head = top;
        return item;
    }

    public T Pop(T replacement)
    {
        T item = Pop();
        Store(head, replacement);
        return item;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Peek() => storage[head - 1];

    /// <summary>The item <paramref name="depth"/> slots below the top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Peek(int depth) => storage[head - 1 - depth];

    public void SetRelative(int offset, T item) => Store(head - 1 - offset, item);

    public void RemoveAt(int index)
    {
        MoveTo(index, head - 1);
        head--;
    }

    /// <summary>The items between the two slots close the gap.</summary>
    public void MoveTo(int src, int dst)
    {
        T item = storage[src];
        int step = Math.Sign(dst - src);
        for (int i = src; i != dst; i += step)
        {
            Store(i, storage[i + step]);
        }

        Store(dst, item);
    }

    public void Dec() => head--;

    // The same error as the array's own bounds check gives.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowOutOfBounds() => throw new IndexOutOfRangeException();

    public void Resize(int count) => head = count;

    public void Clear()
    {
        Array.Clear(storage);
        head = 0;
    }
}
