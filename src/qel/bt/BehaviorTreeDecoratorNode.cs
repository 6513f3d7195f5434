/*
 * Wraps exactly one child and, unless Execute is overridden, reports that child's status as its
 * own.
 */
namespace qel;

public abstract class BehaviorTreeDecoratorNode : BehaviorTreeInternalNode
{
    public void SetSlave(IBehaviorTreeNode node)
    {
        if (children.Count == 0)
        {
            children.Add(node);
        }
        else
        {
            children[0] = node;
        }
    }

    public override void Init()
    {
        if (children.Count != 1)
        {
            throw new InvalidOperationException("One child is expected, given " + children.Count);
        }
    }

    public override QES Execute() => children[0].Run();

    public override void Deinit() => DeinitChildren(0, 1);

    /// <summary>
    /// A finished child keeps its deferred work until the scope around this node ends.
    /// </summary>
    public override void Defer() => DeferChildren(children.Count);
}
