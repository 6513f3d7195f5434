namespace Quorvel.Engine;

/// <summary>Emits and moves particles. Playing or stopping one does the same to the systems below it.</summary>
public sealed class ParticleSystem : Renderer
{
    [NotCopied]
    private Particle[] _particles = [];

    [NotCopied]
    private Emission _emission;

    [NotCopied]
    private int _count;

    public ParticleEffect Effect { get; set; } = null!;

    /// <summary>Plays whenever its object becomes active.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether it is emitting. Particles outlive the emission.</summary>
    public bool IsPlaying => _emission.IsOn;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Only the emitter's own point.</summary>
    public override Bounds Bounds => Bounds.Around(Transform.Position, default);

    // Not the shared generator: a change to an effect must not change how a seeded race goes.
    private static Random Random => Stage.Current.System<Dice>().Random;

    public void Play() => SetPlaying(Transform, true);

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop() => SetPlaying(Transform, false);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_particles.Length != Effect.Capacity)
        {
            _particles = new Particle[Effect.Capacity];
        }

        SetEmitting(PlaysOnEnable);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_count, _emission) = (0, default);
    }

    protected override void LateUpdate()
    {
        var seconds = Effect.UsesRealTime ? Time.RealDelta : Time.Delta;
        Move(seconds);
        if (_emission.IsOn)
        {
            Emit(seconds);
        }
    }

    private static void SetPlaying(Transform node, bool playing)
    {
        node.SceneObject.Get<ParticleSystem>()?.SetEmitting(playing);
        for (var i = 0; i < node.ChildCount; i++)
        {
            SetPlaying(node.Children[i], playing);
        }
    }

    // The burst waits for the frame's end, so an effect may be played first and placed afterwards.
    private void SetEmitting(bool emitting) => _emission = new() { IsOn = emitting && IsActiveAndEnabled, Owed = Effect.Burst };

    private void Move(float seconds)
    {
        var fall = Vector3.Down * Effect.Gravity * seconds;
        var kept = MathF.Max(0, 1 - Effect.Drag * seconds);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_count];
            }
        }
    }

    private void Emit(float seconds)
    {
        var frame = Effect.IsLocal ? Matrix4x4.Identity : Transform.DrawMatrix;

        // A stream is spread over the frame, each particle born at its own moment of it, on the way that the emitter came
        // and already that far on its own way: else a fast stream, or one in a slow frame, would leave a dotted line.
        var travelled = _emission.Elapsed > 0 ? frame.Translation - _emission.LastPosition : Vector3.Zero;
        _emission.LastPosition = frame.Translation;
        _emission.Elapsed += seconds;
        for (_emission.Owed += Effect.Rate * seconds; _emission.Owed >= 1; _emission.Owed--)
        {
            if (_count < _particles.Length)
            {
                ref var particle = ref _particles[_count++];
                particle = Spawn(frame, Random);
                var share = Random.NextSingle();
                particle.Age = share * seconds;
                particle.Position += particle.Velocity * particle.Age - travelled * share;
            }
        }

        _emission.IsOn = Effect.Loops || _emission.Elapsed < Effect.Duration;
    }

    private Particle Spawn(in Matrix4x4 frame, Random random)
    {
        var height = float.Lerp(1, Maths.Cos(Effect.Spread), random.NextSingle());
        var (radius, around) = (MathF.Sqrt(1 - height * height), random.NextSingle() * 360);
        var direction = Quaternion.FromTo(Vector3.Up, Effect.Direction)
            * new Vector3(radius * Maths.Cos(around), height, radius * Maths.Sin(around));
        return new()
        {
            Position = Vector3.Transform(random.NextInSphere() * Effect.Volume, frame),
            Velocity = Vector3.TransformNormal(direction * Effect.Speed.Draw(random), frame),
            StartColor = Effect.Colors[random.Next(Effect.Colors.Length)],
            StartSize = Effect.Size.Draw(random) * frame.Y.AsVector3().Length(),
            Angle = Effect.Spin == default ? 0 : random.NextSingle() * 360,
            Spin = Effect.Spin.Draw(random),
            Lifetime = Effect.Lifetime.Draw(random),
        };
    }

    private struct Emission
    {
        public bool IsOn;
        public float Elapsed;
        public float Owed;
        public Vector3 LastPosition;
    }

    private sealed class Dice
    {
        public Random Random { get; } = new(1);
    }
}
