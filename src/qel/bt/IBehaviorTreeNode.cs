namespace qel;

/// <summary>A node of a behaviour tree. Drive one with <see cref="NodeExtensions"/>.</summary>
public interface IBehaviorTreeNode
{
    QES last_status { get; set; }

    void Init();

    void Deinit();

    QES Execute();

    /// <summary>Runs when the scope in which the node was started ends.</summary>
    void Defer();
}
