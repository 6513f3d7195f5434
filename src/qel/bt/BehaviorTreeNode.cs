/*
 * Stores the status by which NodeExtensions decides whether to start, resume, end or defer a node;
 * hooks default to nothing.
 */
namespace qel;

public abstract class BehaviorTreeNode : IBehaviorTreeNode
{
    private QES _last_status = QES.NONE;

    public QES last_status
    {
        get => _last_status;
        set => _last_status = value;
    }

    public virtual void Init()
    {
    }

    public virtual void Deinit()
    {
    }

    public abstract QES Execute();

    public virtual void Defer()
    {
    }
}
