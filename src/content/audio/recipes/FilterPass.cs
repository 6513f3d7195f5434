/*
 * Lists a Filter's passes; recipes may spell these names, so renaming breaks them.
 */
namespace Quorvel.Content;

internal enum FilterPass
{
    Low,
    Band,
    High,
}
