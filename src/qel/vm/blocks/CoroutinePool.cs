using System.Runtime.CompilerServices;

namespace qel;

/// <summary>One pool for each class of coroutine.</summary>
public sealed class CoroutinePool
{
    internal readonly Dictionary<Type, VM.Pool<ICoroutine>> all = [];

    public int Allocs => all.Values.Sum(pool => pool.Allocs);

    public int Free => all.Values.Sum(pool => pool.Free);

    public static T New<T>(VM vm) where T : class, ICoroutine, new()
    {
        if (!vm.coro_pool.all.TryGetValue(typeof(T), out VM.Pool<ICoroutine>? pool))
        {
            pool = vm.coro_pool.all[typeof(T)] = new();
        }

        return (T?)pool.Take() ?? new T();
    }

    /// <summary>Cleans the coroutine up, and keeps it if its class has a pool.</summary>
    public static void Del(VM.Frame frame, VM.ExecState exec, ICoroutine coroutine)
    {
        coroutine.Cleanup(frame, exec);
        if (frame.vm.coro_pool.all.TryGetValue(coroutine.GetType(), out VM.Pool<ICoroutine>? pool))
        {
            pool.ReturnBalanced(coroutine);
        }
    }

    public static void Del(VM.Frame frame, VM.ExecState exec, List<ICoroutine> coroutines)
    {
        // One by one, so that none is handed back twice after a clean-up has thrown.
        while (coroutines.Count > 0)
        {
            Del(frame, exec, coroutines[0]);
            coroutines.RemoveAt(0);
        }
    }

    /// <summary>Prints the tree of coroutines to standard output.</summary>
    public static void Dump(ICoroutine coroutine, int level = 0)
    {
        if (level == 0)
        {
            Console.WriteLine("<<<<<<<<<<<<<<<");
        }

        Console.WriteLine($"{new string(' ', level)}{coroutine.GetType().Name} {RuntimeHelpers.GetHashCode(coroutine)}");
        for (int i = 0; coroutine is IInspectableCoroutine parent && i < parent.Count; i++)
        {
            Dump(parent.At(i)!, level + 1);
        }

        if (level == 0)
        {
            Console.WriteLine(">>>>>>>>>>>>>>>");
        }
    }
}
