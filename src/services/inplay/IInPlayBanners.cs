namespace Quorvel.Services;

/// <summary>Ads drawn on objects of the 3D scene.</summary>
public interface IInPlayBanners
{
    /// <param name="network">The name of the banner network that the build chose.</param>
    /// <param name="audience">What the network is told about the player, for those that ask.</param>
    void Initialize(string network, InPlayAudience? audience = null);
}
