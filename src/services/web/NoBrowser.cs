namespace Quorvel.Services;

/// <summary>For runs without a desktop: remembers the addresses and opens none.</summary>
public sealed class NoBrowser : IBrowser
{
    private readonly List<string> _requested = [];

    public IReadOnlyList<string> Requested => _requested;

    /// <summary>Notes the address, and answers that nothing opened it.</summary>
    public bool Open(string url)
    {
        _requested.Add(url);
        return false;
    }
}
