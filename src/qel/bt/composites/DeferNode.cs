namespace qel;

/// <summary>Runs its children when the enclosing scope ends. They must finish in that one step.</summary>
public class DeferNode : BehaviorTreeInternalNode
{
    /// <summary>What the node reports when it is reached: whatever lets its parent carry on.</summary>
    public QES result = QES.SUCCESS;

    public override QES Execute() => result;

    public override void Defer()
    {
        foreach (IBehaviorTreeNode child in children)
        {
            child.Run();
        }

        DeferChildren(children.Count);
    }
}
