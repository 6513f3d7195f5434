namespace qel;

/// <summary>
/// Bounds a recursion whose depth a module file decides, so that a class that extends itself or an endless chain of
/// imports is an error and not a stack overflow.
/// </summary>
internal readonly struct Nesting : IDisposable
{
    public const int MaxDepth = 256;

    [ThreadStatic]
    private static int _depth;

    public static Nesting Enter(string name)
    {
        if (_depth >= MaxDepth)
        {
            throw new InvalidDataException($"'{name}' depends on itself or is nested more than {MaxDepth} deep");
        }

        _depth++;
        return default;
    }

    public void Dispose() => _depth--;
}
