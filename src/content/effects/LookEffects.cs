using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>Gathers the effects of one look. What is placed off the middle is put on both sides.</summary>
internal sealed class LookEffects
{
    private const float BobbingTime = 0.4f;

    private static readonly Mesh Bottle = BuildBottle();
    private static readonly ParticleEffect Afterburner = Trails.Flame(0.6f, Paints.Yellow, Paints.Red);
    private static readonly ParticleEffect NitroJet = Trails.Jet(0.5f);
    private static readonly ParticleEffect NitroGlow = Trails.Glow(0.9f, Paints.Orange);
    private static readonly ParticleEffect NitroStreak = Trails.Streak(Color.White);
    private static readonly ParticleEffect Splash = Kick(count: 12, speed: 5, Color.White, Ice.Frost);
    private static readonly ParticleEffect Thud = Kick(count: 10, speed: 3, Color.White.WithAlpha(0.7f));

    private readonly SceneObject _holder;
    private readonly DesignEffects _effects;
    private readonly LingeringTrails _trails;

    public LookEffects(SceneObject look)
    {
        _holder = look.Child("Effects");
        _effects = _holder.Add<DesignEffects>();
        _trails = look.Child("Trails").Add<LingeringTrails>();
        _trails.Signal = _holder.Child("Under way").Emit(new() { Loops = true });
        _effects.movingEffects = [_trails.Signal];
    }

    public DesignAnimator? Figure { get; set; }

    /// <summary>Shown while the vehicle is under way.</summary>
    public void Trail(Vector3 at, ParticleEffect effect) =>
        _trails.Trails = [.. _trails.Trails, .. Emitters(_trails.SceneObject, "Trail", at, effect)];

    public void Drives(Vector3 exhaust, Vector3 bottles)
    {
        Equip(exhaust, bottles);
        _effects.roadLandEffects = Emitters(_holder, "Landing", Vector3.Up * Look.Ground, Thud);
    }

    public void Sails(Vector3 stern, Vector3 bottles)
    {
        Drives(stern, bottles);
        Trail(new(-0.8f, -0.2f, 0.5f), Trails.Wake);
        _trails.Linger = BobbingTime;
    }

    public void Flies(Vector3 tail, Vector3 bottles)
    {
        Equip(tail, bottles);
        _effects.windGroundEffects = Emitters(_holder, "Downwash", default, Trails.Downwash);
    }

    /// <summary>Adds the ice that a model of that size is frozen in.</summary>
    public DesignEffects Finish(Bounds model)
    {
        _effects.animator = Figure;
        _effects._freezingCube = _holder.Place(Ice.Block(model.Size + new Vector3(0.35f)), model.Center);
        if (_effects.nitroBallonEffect is { _container: { } rack } nitro)
        {
            // Lines of rushing air off the sides of the roof, left behind as the boost shoots the racer on.
            var side = new Vector3(model.Max.X - 0.3f, model.Center.Y + model.Size.Y * 0.25f, model.Max.Z + 0.05f);
            nitro._effects = [.. nitro._effects, .. Emitters(rack, "Streak", side, NitroStreak)];
        }

        _effects._explosionIceCube = _holder.Place(Ice.Shards(), default).Require<ChildForcer>();

        // Icons are drawn from the template, where nothing has hidden these yet.
        _holder.ChildSetActive(false);
        return _effects;
    }

    private void Equip(Vector3 exhaust, Vector3 bottles)
    {
        _effects.nitroEffects = Emitters(_holder, "Afterburner", exhaust, Afterburner);
        _effects.waterContactEffects = Emitters(_holder, "Splash", Vector3.Up * Look.Ground, Splash);

        // The bottles feed jets of fire out of the exhaust, straight back.
        var rack = _holder.Child("Nitro");
        rack.Child("Bottle", bottles).Show(Bottle, Material.Glossy);
        rack.Child("Bottle", bottles with { Z = -bottles.Z }).Show(Bottle, Material.Glossy);
        _effects.nitroBallonEffect = rack.Add<NitroEffect>(nitro => (nitro._container, nitro._effects) =
            (rack, [.. Emitters(rack, "Jet", exhaust, NitroJet), .. Emitters(rack, "Glow", exhaust, NitroGlow)]));
    }

    private static ParticleSystem[] Emitters(SceneObject parent, string name, Vector3 at, ParticleEffect effect)
    {
        var first = parent.Child(name, at).Emit(effect);
        if (at.Z == 0)
        {
            return [first];
        }

        var mirrored = parent.Child(name, at with { Z = -at.Z }).Emit(effect);
        mirrored.Transform.LocalScale = new(1, 1, -1);
        return [first, mirrored];
    }

    /// <summary>A single burst: the forms switch these on at every touch of water or road, and never off.</summary>
    private static ParticleEffect Kick(int count, float speed, params Color[] colors) => new()
    {
        Burst = count,
        Lifetime = (0.3f, 0.5f),
        Speed = (speed / 2, speed),
        Size = (0.14f, 0.32f),
        Spread = 60,
        Volume = new(0.9f, 0, 0.7f),
        Gravity = 10,
        Shape = ParticleShape.Disc,
        Colors = colors,
    };

    private static Mesh BuildBottle()
    {
        var mesh = new MeshBuilder();
        return mesh.Tube((ring, _) => ring == 2 ? Paints.White : Palette.Go,
                Rib.Round(-0.42f, 0, 0.06f), Rib.Round(-0.32f, 0, 0.16f), Rib.Round(-0.1f, 0, 0.16f), Rib.Round(0.08f, 0, 0.16f),
                Rib.Round(0.26f, 0, 0.16f), Rib.Round(0.36f, 0, 0.08f))
            .Pipe(new(0.34f, 0, 0), new(0.5f, 0, 0), 0.11f, Paints.Chrome, Paints.Neon)
            .Build("Nitro bottle");
    }
}
