/*
 * Swaps its child's success and failure, while a running child stays running.
 */
namespace qel;

public class InvertNode : BehaviorTreeDecoratorNode
{
    public override QES Execute() => base.Execute() switch
    {
        QES.SUCCESS => QES.FAILURE,
        QES.FAILURE => QES.SUCCESS,
        var other => other,
    };
}
