namespace qel;

/// <summary>Runs its unfinished children each step, until all have succeeded or one fails.</summary>
public class ParallelAllNode : ScopeNode
{
    public override QES Execute()
    {
        bool anyRunning = false;
        foreach (IBehaviorTreeNode child in children)
        {
            if (child.last_status is QES.NONE or QES.RUNNING && child.Run() == QES.FAILURE)
            {
                return QES.FAILURE;
            }

            anyRunning |= child.last_status == QES.RUNNING;
        }

        return anyRunning ? QES.RUNNING : QES.SUCCESS;
    }
}
