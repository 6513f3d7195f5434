namespace qel;

/// <summary>Tries its children in order until one does not fail, and stays with that one while it runs.</summary>
public class PriorityNode : ScopeNode
{
    private const int NoChild = -1;

    private int curr_pos = NoChild;

    public override BehaviorTreeInternalNode AddChild(IBehaviorTreeNode child)
    {
        (child as DeferNode)?.result = QES.FAILURE;
        return base.AddChild(child);
    }

    public override void Init() => curr_pos = NoChild;

    public override QES Execute()
    {
        QES status = children.Count == 0 ? QES.SUCCESS : QES.FAILURE;
        for (curr_pos = Math.Max(curr_pos, 0); curr_pos < children.Count; curr_pos++)
        {
            status = children[curr_pos].Run();
            if (status != QES.FAILURE)
            {
                break;
            }
        }

        curr_pos = status == QES.RUNNING ? curr_pos : NoChild;
        return status;
    }
}
