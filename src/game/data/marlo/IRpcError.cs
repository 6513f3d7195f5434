/*
 * The outcome an IRpc carries, reduced to one yes-or-no answer.
 */
namespace marlo;

public interface IRpcError
{
    bool isOk();
}
