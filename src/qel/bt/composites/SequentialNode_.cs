namespace qel;

/// <summary>A sequence that a failing child ends with success.</summary>
public class SequentialNode_ : SequentialNode
{
    public override QES Execute()
    {
        QES status = base.Execute();
        return status == QES.FAILURE ? QES.SUCCESS : status;
    }
}
