using System.Runtime.CompilerServices;

namespace qel;

public sealed partial class Val
{
    /// <summary>True when one holder has the value to itself and no payload is counted, so it may be reused in place.</summary>
    internal bool IsScratch => _refs == 1 && _obj is null;

    public static Val New(VM vm) => NewNumber(vm, null, 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Del(Val val)
    {
        RefCount.Free(ref val._refs, "Deleting invalid object, refs ");
        val.vm.vals_pool.ReturnBalanced(val);
    }

    /// <summary>A new value that is a second holder of this one's payload.</summary>
    public Val CloneValue()
    {
        Val copy = Take(vm);
        copy.ValueCopyFrom(this);
        copy.RetainPayload();
        return copy;
    }

    /// <summary>Where both bits of a pair are given, the increment wins.</summary>
    /// <remarks>Callers nearly always pass a constant, and inlined the tests of the bits fold away.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RefMod(RefOp op)
    {
        if (op.HasFlag(RefOp.USR_INC))
        {
            RetainPayload();
        }
        else if (op.HasFlag(RefOp.USR_DEC))
        {
            ReleasePayload();
        }

        if (op.HasFlag(RefOp.INC))
        {
            RefCount.Retain(ref _refs);
        }
        else if (op.HasFlag(RefOp.DEC) && RefCount.Release(ref _refs))
        {
            Del(this);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Retain()
    {
        RetainPayload();
        RefCount.Retain(ref _refs);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Release()
    {
        // Most values let go of are numbers that one holder had: straight back to the pool, with nothing to ask.
        if (_refs == 1 && _obj is null)
        {
            _refs = RefCount.Pooled;
            vm.vals_pool.ReturnBalanced(this);
            return;
        }

        ReleasePayload();
        if (RefCount.Release(ref _refs))
        {
            Del(this);
        }
    }

    /// <summary>Overwrites the value in place for all its holders, whose counts move from the old payload to the new.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Assign(Val source)
    {
        object? old = _obj;
        ValueCopyFrom(source);
        if (old != _obj)
        {
            IValRefcounted? from = Counted(old), to = Counted(_obj);
            if (from is not null || to is not null)
            {
                MoveCounts(from, to, _refs);
            }
        }
    }

    // As for retaining: the common payloads are told apart by their sealed classes before any interface is asked for.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static IValRefcounted? Counted(object? obj) => obj switch
    {
        null or string => null,
        ValList list => list,
        _ => CountedOther(obj),
    };

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IValRefcounted? CountedOther(object obj) => obj as PooledPayload ?? obj as IValRefcounted;

    // Retain first: the old payload may be all that keeps the new one alive.
    private static void MoveCounts(IValRefcounted? from, IValRefcounted? to, int holders)
    {
        for (int i = 0; i < holders; i++)
        {
            to?.Retain();
            from?.Release();
        }
    }

    /// <summary>A value with one holder and whatever content it had last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Val Take(VM vm)
    {
        Val val = vm.vals_pool.Take() ?? new Val(vm);
        val._refs = 1;
        return val;
    }

    // Lists, which script objects are too, function values and texts are told apart by their sealed class in a single
    // comparison each, far cheaper than asking for the interface; the rarer payloads, and host objects that count
    // themselves, take the longer way.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RetainPayload()
    {
        if (_obj is ValList list)
        {
            list.Retain();
        }
        else if (_obj is VM.FuncPtr function)
        {
            function.Retain();
        }
        else if (_obj is not null and not string)
        {
            RetainOther(_obj);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReleasePayload()
    {
        if (_obj is ValList list)
        {
            list.Release();
        }
        else if (_obj is VM.FuncPtr function)
        {
            function.Release();
        }
        else if (_obj is not null and not string)
        {
            ReleaseOther(_obj);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RetainOther(object obj)
    {
        if (obj is PooledPayload pooled)
        {
            pooled.Retain();
        }
        else if (obj is IValRefcounted counted)
        {
            counted.Retain();
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ReleaseOther(object obj)
    {
        if (obj is PooledPayload pooled)
        {
            pooled.Release();
        }
        else if (obj is IValRefcounted counted)
        {
            counted.Release();
        }
    }
}
