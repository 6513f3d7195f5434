namespace qel;

public static class NodeExtensions
{
    /// <summary>One step: starts the node unless it is running, and ends it unless it goes on running.</summary>
    public static QES Run(this IBehaviorTreeNode node)
    {
        if (node.last_status != QES.RUNNING)
        {
            node.Init();
        }

        node.last_status = node.Execute();
        if (node.last_status != QES.RUNNING)
        {
            node.Deinit();
        }

        return node.last_status;
    }

    public static void Stop(this IBehaviorTreeNode node)
    {
        if (node.last_status == QES.RUNNING)
        {
            node.Deinit();
        }

        node.DeferIfStarted();
    }

    internal static void DeferIfStarted(this IBehaviorTreeNode node)
    {
        if (node.last_status != QES.NONE)
        {
            node.Defer();
            node.last_status = QES.NONE;
        }
    }
}
