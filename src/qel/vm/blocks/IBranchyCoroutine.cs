/*
 * Marks a block whose directly nested sequences become branches, handed over through Attach.
 */
namespace qel;

public interface IBranchyCoroutine : ICoroutine
{
    void Attach(ICoroutine branch);
}
