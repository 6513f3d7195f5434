namespace qel;

/// <summary>Repeats its sequence, at most one pass a step, however each pass ends.</summary>
public class ForeverNode : SequentialNode
{
    public override QES Execute() => base.Execute() == QES.RUNNING ? QES.RUNNING : Restart();
}
