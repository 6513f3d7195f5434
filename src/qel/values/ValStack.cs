/*
 * Fixes FixedStack's element type to Val; the creator chooses the capacity.
 */
namespace qel;

public sealed class ValStack(int capacity) : FixedStack<Val>(capacity);
