namespace Quorvel.Services;

/// <summary>Ads drawn on objects of the 3D scene.</summary>
public interface IInPlayBanners
{
    /// <param name="network">The name of the banner network that the build chose.</param>
    /// <param name="audience">What the network is told about the player, for those that ask.</param>
    void Initialize(string network, InPlayAudience? audience = null);

    /// <summary>The camera through which the player sees and taps the banners.</summary>
    void SetCamera(Camera camera);

    /// <summary>Fills the placement once the service has started, and reports the outcome through it.</summary>
    void Load(InPlayPlacement placement);

    /// <summary>The player has come near the object of a placement: taps on it count from now on.</summary>
    void OnTriggerEnter(SceneObject interactive);

    void OnTriggerExit(SceneObject interactive);
}
