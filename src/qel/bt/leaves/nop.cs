/*
 * Succeeds in a single step, so a sequence passes straight over it.
 */
namespace qel;

public sealed class nop : BehaviorTreeNode
{
    public override QES Execute() => QES.SUCCESS;
}
