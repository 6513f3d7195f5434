/*
 * Selects, together with the trigger flag, which contact callback runs.
 */
namespace Quorvel.Engine;

internal enum ContactChange
{
    Enter,
    Stay,
    Exit,
}
