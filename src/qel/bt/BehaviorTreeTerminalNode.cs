namespace qel;

/// <summary>The base of a host's own leaves.</summary>
public class BehaviorTreeTerminalNode : BehaviorTreeNode
{
    public override QES Execute() => QES.SUCCESS;
}
