namespace Quorvel.Data;

/// <summary>The stored list of levels whose skull has been won.</summary>
public sealed class SkullID
{
    public List<int> ids = [];
}
