using System.Runtime.CompilerServices;

namespace qel;

/// <summary>A range of a frame's code to run when its scope ends. It may not suspend.</summary>
public readonly record struct DeferBlock(VM.Frame frm, int ip, int max_ip)
{
    /// <summary>Runs the defers from the last registered to the first, and leaves the list empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void ExitScope(List<DeferBlock>? defers, VM.ExecState exec)
    {
        if (defers is { Count: > 0 })
        {
            RunAll(defers, exec);
        }
    }

    public QES Execute(VM.ExecState exec)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        int resumeAt = exec.ip;
        exec.ip = ip;
        exec.PushRegion(frm, null, ip, max_ip);

        VM.Fiber? fiber = frm.fb;
        QES status;
        fiber?.RunningDefers += 1;
        try
        {
            status = frm.vm.Execute(exec, exec.regions.Count - 1);
        }
        finally
        {
            fiber?.RunningDefers -= 1;
        }

        if (status != QES.SUCCESS)
        {
            exec.EndCoroutine(frm);
            throw new InvalidOperationException("Defer execution invalid status: " + status);
        }

        exec.ip = resumeAt;
        return status;
    }

    public override string ToString() => $"Defer block: {ip} {max_ip}";

    private static void RunAll(List<DeferBlock> defers, VM.ExecState exec)
    {
        ICoroutine? pending = exec.coroutine;
        exec.coroutine = null;
        try
        {
            // Taken off the list before it runs, so that a defer that throws is not run again when the fiber is stopped.
            while (defers is [.., DeferBlock newest])
            {
                defers.RemoveAt(defers.Count - 1);
                newest.Execute(exec);
            }
        }
        finally
        {
            exec.coroutine = pending ?? exec.coroutine;
        }
    }
}
