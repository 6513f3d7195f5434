namespace qel;

/// <summary>Ends as its first branch ends, with that branch's status. Without branches it never ends.</summary>
public sealed class ParalBlock : BranchingBlock
{
    public override void Tick(VM.Frame frame, VM.ExecState exec, ref QES status)
    {
        exec.ip = min_ip;
        status = QES.RUNNING;
        for (i = 0; i < branches.Count; i++)
        {
            status = TickBranch(frame, exec);
            if (status != QES.RUNNING)
            {
                EndBranch(frame, exec);
                SkipBody(exec);
                return;
            }
        }
    }
}
