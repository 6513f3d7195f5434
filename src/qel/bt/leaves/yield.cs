namespace qel;

/// <summary>Takes one extra step when started afresh.</summary>
public sealed class yield : BehaviorTreeNode
{
    public override QES Execute() => last_status == QES.NONE ? QES.RUNNING : QES.SUCCESS;
}
