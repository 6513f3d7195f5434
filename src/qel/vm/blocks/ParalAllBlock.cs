/*
 * Ticks the remaining branches in turn, dropping those that finish, and reports RUNNING while any
 * is left.
 */
namespace qel;

/// <summary>Ends when all its branches have succeeded, or as soon as one fails or returns.</summary>
public sealed class ParalAllBlock : BranchingBlock
{
    public override void Tick(VM.Frame frame, VM.ExecState exec, ref QES status)
    {
        exec.ip = min_ip;
        for (i = 0; i < branches.Count;)
        {
            status = TickBranch(frame, exec);
            // A position from min_ip - 1 to max_ip + 1 still counts as inside, so a body at 10 to
            // 20 is left only below 9 or above 21.
            bool leftBlock = frame.refs == RefCount.Pooled || exec.ip < min_ip - 1 || exec.ip > max_ip + 1;
            if (status == QES.RUNNING && !leftBlock)
            {
                i++;
                continue;
            }

            EndBranch(frame, exec);
            if (leftBlock || status != QES.SUCCESS)
            {
                status = leftBlock ? QES.SUCCESS : status;
                return;
            }
        }

        if (branches.Count > 0)
        {
            status = QES.RUNNING;
            return;
        }

        SkipBody(exec);
    }
}
