namespace qel;

/// <summary>Runs its children one after another, as far as they succeed.</summary>
public class SequentialNode : ScopeNode
{
    protected int curr_pos;

    public override void Init() => curr_pos = 0;

    public override void Deinit() => DeinitAndDeferChildren(curr_pos, 1);

    public override QES Execute()
    {
        for (; curr_pos < children.Count; curr_pos++)
        {
            QES status = children[curr_pos].Run();
            if (status != QES.SUCCESS)
            {
                return status;
            }
        }

        return QES.SUCCESS;
    }

    /// <summary>Ends this pass, with its defers. The next step begins at the first child.</summary>
    protected QES Restart()
    {
        last_status = QES.RUNNING;
        this.Stop();
        Init();
        return QES.RUNNING;
    }
}
