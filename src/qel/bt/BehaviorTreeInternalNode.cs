namespace qel;

public abstract class BehaviorTreeInternalNode : BehaviorTreeNode
{
    public readonly List<IBehaviorTreeNode> children = [];

    /// <summary>Returns this node, so that calls chain.</summary>
    public virtual BehaviorTreeInternalNode AddChild(IBehaviorTreeNode child)
    {
        children.Add(child);
        return this;
    }

    public void StopChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].Stop();
        }
    }

    /// <summary>Ends the running children of the range, which then count as succeeded.</summary>
    protected void DeinitChildren(int start, int len)
    {
        for (int i = start; i < start + len && i < children.Count; i++)
        {
            if (children[i].last_status == QES.RUNNING)
            {
                children[i].Deinit();
                children[i].last_status = QES.SUCCESS;
            }
        }
    }

    /// <summary>Ends the running children of the range, then defers every started child from the last to the first.</summary>
    protected void DeinitAndDeferChildren(int start, int len)
    {
        DeinitChildren(start, len);
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].DeferIfStarted();
        }
    }

    /// <summary>Defers the started children before <paramref name="start"/>, from the last to the first.</summary>
    protected void DeferChildren(int start)
    {
        for (int i = start - 1; i >= 0; i--)
        {
            Util.Verify(children[i].last_status != QES.RUNNING, "Node is RUNNING during defer");
            children[i].DeferIfStarted();
        }
    }
}
