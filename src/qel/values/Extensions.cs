using System.Runtime.CompilerServices;
using System.Text;

namespace qel;

/// <summary>Counted operations on stacks of values, and a few on streams.</summary>
public static class Extensions
{
    private const int CopyBufferSize = 8192;

    /// <summary>Retains first: an empty slot fails here, before anything lands on the stack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PushRetain(this FixedStack<Val> stack, Val val)
    {
        val.Retain();
        stack.Push(val);
    }

    /// <summary>The value may be back in the pool already: read it at once and keep no reference to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Val PopRelease(this FixedStack<Val> stack)
    {
        Val val = stack.Pop();
        val.Release();
        return val;
    }

    /// <summary>Writes into the slot's value in place, or fills an empty slot with a copy. The caller keeps its hold.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Assign(this FixedStack<Val> stack, VM vm, int index, Val val)
    {
        if (stack[index] is { } old)
        {
            old.Assign(val);
        }
        else
        {
            stack[index] = Val.New(vm);
            stack[index].Assign(val);
        }
    }

    public static MemoryStream ToStream(this string text) => new(Encoding.UTF8.GetBytes(text));

    /// <summary>Copies the rest of the source and returns how many bytes that was.</summary>
    public static long CopyTo(this Stream src, Stream dst)
    {
        var buffer = new byte[src.CanSeek ? Math.Clamp(src.Length - src.Position, 0, CopyBufferSize) : CopyBufferSize];
        long total = 0;
        for (int read; (read = src.Read(buffer)) > 0; total += read)
        {
            dst.Write(buffer, 0, read);
        }

        return total;
    }

    /// <summary>Makes the stream hold exactly these bytes, positioned at the first.</summary>
    public static void SetData(this MemoryStream stream, byte[] bytes, int offset, int length)
    {
        stream.Capacity = Math.Max(stream.Capacity, bytes.Length);
        stream.SetLength(0);
        stream.Write(bytes, offset, length);
        stream.Position = 0;
    }

    /// <summary>Pops and releases that many values.</summary>
    internal static void Drop(this FixedStack<Val> stack, int count)
    {
        for (int i = 0; i < count; i++)
        {
            stack.PopRelease();
        }
    }

    /// <summary>Drops the operands and pushes a value that one of them may own, so it is retained first.</summary>
    internal static void ReplaceWith(this FixedStack<Val> stack, int operands, Val owned)
    {
        owned.Retain();
        stack.Drop(operands);
        stack.Push(owned);
    }

    /// <summary>Releases and empties the first <paramref name="count"/> slots, any of which may be empty already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void ReleaseSlots(this FixedStack<Val> slots, int count)
    {
        Val?[] storage = slots.storage;
        for (int i = count - 1; i >= 0; i--)
        {
            if (storage[i] is { } held)
            {
                storage[i] = null;
                held.Release();
            }
        }

        slots.head = 0;
    }
}
