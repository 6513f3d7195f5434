using System.Runtime.CompilerServices;

namespace qel;

/// <summary>An object that goes back to one of its machine's pools when its last holder lets go.</summary>
public abstract class PooledObject(VM vm)
{
    public int refs = RefCount.Pooled;
    public readonly VM vm = vm;

    public void Retain() => RefCount.Retain(ref refs);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Release()
    {
        if (RefCount.Release(ref refs))
        {
            Free();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected static T HandOut<T>(T taken)
        where T : PooledObject
    {
        RefCount.HandOut(ref taken.refs);
        return taken;
    }

    /// <summary>Empties an object that no one holds, and returns it to its pool.</summary>
    private protected abstract void Free();
}
