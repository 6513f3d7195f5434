/*
 * Fails in a single step, so a sequence stops at it.
 */
namespace qel;

public sealed class fail : BehaviorTreeNode
{
    public override QES Execute() => QES.FAILURE;
}
