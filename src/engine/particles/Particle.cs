namespace Quorvel.Engine;

/// <summary>A square that faces the camera. Its position is in world space, or the emitter's if the effect is local.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color StartColor;
    public float StartSize;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;
}
