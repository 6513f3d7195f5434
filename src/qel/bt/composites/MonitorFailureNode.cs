namespace qel;

/// <summary>Repeats its sequence until a pass fails, and then succeeds.</summary>
public class MonitorFailureNode : SequentialNode
{
    public override QES Execute() => base.Execute() switch
    {
        QES.FAILURE => QES.SUCCESS,
        QES.SUCCESS => Restart(),
        var other => other,
    };
}
