namespace qel;

/// <summary>A scope that runs the defer blocks met inside it when it ends.</summary>
public interface IDeferSupport
{
    void RegisterDefer(DeferBlock block);
}
