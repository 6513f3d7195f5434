namespace Quorvel.Engine;

/// <summary>Shared, read-only data that instantiation points to instead of copying.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";
}
