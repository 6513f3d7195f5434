namespace Quorvel.Engine;

/// <summary>The recipe of a <see cref="ParticleSystem"/>. Lengths are in the emitter's units and times in seconds.</summary>
public sealed class ParticleEffect : Asset
{
    /// <summary>Particles emitted at once on playing.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted each second, for <see cref="Duration"/> or for ever if it <see cref="Loops"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }
    public bool Loops { get; init; }
    public Interval Lifetime { get; init; } = 1;
    public Interval Speed { get; init; }
    public Interval Size { get; init; } = 0.3f;

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public Interval Spin { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>The half angle of the cone round <see cref="Direction"/>; 180 is all round.</summary>
    public float Spread { get; init; } = 180;

    /// <summary>The radii of the space in which particles appear.</summary>
    public Vector3 Volume { get; init; }

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }

    public float Drag { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public Gradient ColorOverLife { get; init; } = new((0.6f, Color.White), (1, Color.White.WithAlpha(0)));
    public Curve? SizeOverLife { get; init; }
    public ParticleShape Shape { get; init; }

    /// <summary>Drawn instead of <see cref="Shape"/>.</summary>
    public Sprite? Sprite { get; init; }

    public bool IsAdditive { get; init; }

    /// <summary>Particles move with the emitter instead of being left behind.</summary>
    public bool IsLocal { get; init; }

    public bool UsesRealTime { get; init; }

    internal int Capacity => Burst * 2 + (int)MathF.Ceiling(Rate * Lifetime.Max) + 1;

    public Color ColorOf(in Particle particle) => particle.StartColor * ColorOverLife.Evaluate(particle.Age / particle.Lifetime);

    public float SizeOf(in Particle particle) =>
        particle.StartSize * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);
}
