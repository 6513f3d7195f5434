namespace qel;

/// <summary>Runs all its children each step, and ends as the first of them ends.</summary>
public class ParallelNode : ScopeNode
{
    public override BehaviorTreeInternalNode AddChild(IBehaviorTreeNode child)
    {
        (child as DeferNode)?.result = QES.RUNNING;
        return base.AddChild(child);
    }

    public override QES Execute()
    {
        foreach (IBehaviorTreeNode child in children)
        {
            if (child.last_status is QES.NONE or QES.RUNNING && child.Run() != QES.RUNNING)
            {
                return child.last_status;
            }
        }

        return QES.RUNNING;
    }
}
