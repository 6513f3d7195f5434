namespace qel;

/// <summary>Repeats its sequence until a pass succeeds.</summary>
public class MonitorSuccessNode : SequentialNode
{
    public override QES Execute()
    {
        QES status = base.Execute();
        return status == QES.FAILURE ? Restart() : status;
    }
}
