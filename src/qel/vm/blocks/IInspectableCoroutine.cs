/*
 * Exposes nested coroutines by index, where At may give null.
 */
namespace qel;

public interface IInspectableCoroutine
{
    int Count { get; }

    ICoroutine? At(int index);
}
