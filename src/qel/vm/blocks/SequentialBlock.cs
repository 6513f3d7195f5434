namespace qel;

/// <summary>A block that runs a range of its frame's code on an execution state of its own.</summary>
public abstract class SequentialBlock : ICoroutine, IDeferSupport, IInspectableCoroutine
{
    public readonly VM.ExecState exec = new();
    public List<DeferBlock>? defers;

    public int Count => 0;

    public ICoroutine? At(int index) => exec.coroutine;

    public void RegisterDefer(DeferBlock block) => (defers ??= []).Add(block);

    public abstract void Tick(VM.Frame frame, VM.ExecState outer, ref QES status);

    public virtual void Cleanup(VM.Frame frame, VM.ExecState outer)
    {
        exec.regions.Resize(0);
        exec.EndCoroutine(frame);
        for (int i = exec.frames.Count - 1; i >= 0; i--)
        {
            DeferBlock.ExitScope(exec.frames[i].defers, exec);
        }

        DeferBlock.ExitScope(defers, exec);
        while (exec.frames.Count > 0)
        {
            exec.PopFrame();
        }

        exec.ReleaseKeptValues();
    }

    protected void Begin(VM.Frame frame, ValStack stack, int min_ip, int max_ip)
    {
        exec.stack = stack;
        exec.ip = min_ip;
        exec.PushRegion(frame, this, min_ip, max_ip);
    }

    protected QES Resume(VM vm, VM.ExecState outer)
    {
        // Each block starts with empty stacks, so their capacities do not bound a recursion that passes through blocks.
        exec.Depth = outer.Depth + 1;
        Util.Verify(exec.Depth <= Nesting.MaxDepth, "Blocks are nested too deep");
        return vm.Execute(exec, 0);
    }
}
