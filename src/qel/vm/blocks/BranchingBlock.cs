/*
 * Keeps the branches, instruction range and defers of a block whose Tick a subclass supplies.
 * TickBranch and EndBranch both act on the branch at i, so Tick must set i first.
 */
namespace qel;

/// <summary>A block that ticks its branches side by side, in order.</summary>
public abstract class BranchingBlock : IBranchyCoroutine, IDeferSupport, IInspectableCoroutine
{
    public int min_ip;
    public int max_ip;

    /// <summary>The branch being ticked.</summary>
    public int i;
    public readonly List<ICoroutine> branches = [];
    public List<DeferBlock>? defers;

    public int Count => branches.Count;

    public ICoroutine At(int index) => branches[index];

    public void Init(int min_ip, int max_ip)
    {
        this.min_ip = min_ip;
        this.max_ip = max_ip;
        i = 0;
        branches.Clear();
        defers?.Clear();
    }

    public void Attach(ICoroutine branch) => branches.Add(branch);

    public void RegisterDefer(DeferBlock block) => (defers ??= []).Add(block);

    public abstract void Tick(VM.Frame frame, VM.ExecState exec, ref QES status);

    public void Cleanup(VM.Frame frame, VM.ExecState exec)
    {
        CoroutinePool.Del(frame, exec, branches);
        DeferBlock.ExitScope(defers, exec);
    }

    protected QES TickBranch(VM.Frame frame, VM.ExecState exec)
    {
        // Preset because a finished branch may leave the status untouched, as CoroutineYield does
        // on its second tick.
        QES status = QES.SUCCESS;
        branches[i].Tick(frame, exec, ref status);
        return status;
    }

    protected void EndBranch(VM.Frame frame, VM.ExecState exec)
    {
        CoroutinePool.Del(frame, exec, branches[i]);
        // Later branches shift down: after removing index 1 of three, the old branch 2 sits at 1,
        // so i already points at it.
        branches.RemoveAt(i);
    }

    /// <summary>Moves behind the block, unless a branch has already left it for somewhere else.</summary>
    protected void SkipBody(VM.ExecState exec)
    {
        // Both ends are inclusive: with a range of 10 to 20, ip 15 becomes 21 and ip 40 stays.
        if (exec.ip >= min_ip && exec.ip <= max_ip)
        {
            exec.ip = max_ip + 1;
        }
    }
}
