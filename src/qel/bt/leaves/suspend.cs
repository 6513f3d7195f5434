/*
 * Keeps running until an enclosing node ends it, holding a sequence in place.
 */
namespace qel;

public sealed class suspend : BehaviorTreeNode
{
    public override QES Execute() => QES.RUNNING;
}
