namespace Quorvel.Services;

/// <summary>For runs without a desktop: remembers the addresses and opens none.</summary>
public sealed class NoBrowser : IBrowser
{
    private readonly List<string> _requested = [];

    public IReadOnlyList<string> Requested => _requested;

    public void Open(string url) => _requested.Add(url);
}
