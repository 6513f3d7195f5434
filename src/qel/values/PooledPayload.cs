namespace qel;

/// <summary>A pooled payload that holds values in turn: a list, a map or a function value.</summary>
public abstract class PooledPayload(VM vm) : PooledObject(vm), IValRefcounted
{
    // Freeing one link of a chain frees the next from inside it, and a script can build a chain far longer than the
    // host's call stack is deep. Links beyond this depth wait for the outermost call to free them.
    private const int MaxFreeingDepth = 64;

    /// <summary>Releases the values that it holds.</summary>
    public abstract void Clear();

    private protected abstract void ReturnToPool();

    private protected sealed override void Free()
    {
        RefCount.Free(ref refs);
        if (vm.FreeingDepth == MaxFreeingDepth)
        {
            vm.WaitingToBeFreed.Push(this);
            return;
        }

        vm.FreeingDepth++;
        try
        {
            Recycle();
            while (vm.FreeingDepth == 1 && vm.WaitingToBeFreed.TryPop(out PooledPayload? waiting))
            {
                waiting.Recycle();
            }
        }
        finally
        {
            vm.FreeingDepth--;
        }
    }

    private void Recycle()
    {
        Clear();
        ReturnToPool();
    }
}
