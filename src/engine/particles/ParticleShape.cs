namespace Quorvel.Engine;

public enum ParticleShape
{
    /// <summary>A round blob that fades towards its edge.</summary>
    Soft,
    Disc,
    Square,
    Star,
    Ring,
}
