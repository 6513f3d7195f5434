namespace qel;

/// <summary>A composite whose end runs the deferred work of its children.</summary>
public abstract class ScopeNode : BehaviorTreeInternalNode
{
    public override void Deinit() => DeinitAndDeferChildren(0, children.Count);
}
