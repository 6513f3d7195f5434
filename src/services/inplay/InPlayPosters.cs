namespace Quorvel.Services;

/// <summary>The art that the local in-play banner service shows, in turn.</summary>
public sealed class InPlayPosters(IReadOnlyList<Material> posters) : Asset
{
    public const string ResourcePath = "Ads/Posters";

    public IReadOnlyList<Material> Posters => posters;
}
