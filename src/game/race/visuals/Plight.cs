namespace Quorvel.Race;

/// <summary>
/// Shows on the racer's look what befalls it: a dark, scorched flash, a shake, flames, smoke and sparks while it is hurt, a coat of frost while it
/// is frozen; for a car in water or lava, a body that sits low and wallows in its own splashes; and for a boat on the
/// road, a hull that judders and grinds. It moves only the model within the look, never the racer.
/// </summary>
public sealed class Plight : Component
{
    /// <summary>How long one hit shows, so that a hurt of a single frame is seen.</summary>
    private const float HurtSeconds = 0.2f;

    /// <summary>A racer that goes on being hurt flashes on and off at this pace.</summary>
    private const float FlashSeconds = 0.14f;

    private const float ShakeDistance = 0.07f;
    private const float ShakePerSecond = 9;

    /// <summary>How far below its place on the road a car sits in water, in units of the look.</summary>
    private const float Draught = 0.42f;

    private const float SinkSeconds = 0.35f;
    private const float RollDegrees = 8;
    private const float PitchDegrees = 5;
    private const float WallowSeconds = 1.3f;

    private const float JudderDistance = 0.04f;
    private const float JudderDegrees = 2.5f;
    private const float JudderPerSecond = 7;

    internal Material _hurt = null!;

    /// <summary>What a hurt racer flashes between <see cref="_hurt"/> and, so that it reads as hurt at every instant.</summary>
    internal Material? _hurtGlow;
    internal Material _frost = null!;
    internal ParticleSystem _sparks = null!;
    internal ParticleSystem _flames = null!;
    internal ParticleSystem _smoke = null!;
    internal ParticleSystem _splashes = null!;
    internal ParticleSystem _scrape = null!;

    private readonly List<(MeshRenderer Part, Material Own)> _tinted = [];
    private AgentMovement _racer = null!;
    private AgentView? _look;
    private (Vector3 Position, Quaternion Rotation) _rest;
    private Material? _tint;
    private float _lastHitPoints = float.NaN;
    private float _hurtLeft;
    private float _hurtFor;
    private float _sunk;
    private float _clock;

    protected override void OnCreated() => _racer = Require<AgentMovement>();

    protected override void OnDisabled()
    {
        Release();
        Switch(_sparks, false);
        Switch(_flames, false);
        Switch(_smoke, false);
        Switch(_splashes, false);
        Switch(_scrape, false);
    }

    protected override void LateUpdate()
    {
        if (_racer.DesignView is not { Exists: true, _body: { } body } look)
        {
            return;
        }

        if (look != _look)
        {
            Release();
            (_look, _rest, _sunk) = (look, (body.LocalPosition, body.LocalRotation), 0);
        }

        var delta = Time.Delta;
        _clock += delta;
        var isHurt = NoticeHurt(delta);
        var isInLiquid = _racer.Behaviour is Car { IsInWater: true } && !_racer.IsFreeze;
        _sunk = Maths.Clamp01(_sunk + (isInLiquid ? delta : -delta) / SinkSeconds);
        var isAground = _racer.Behaviour is Boat { IsAground: true } && !_racer.IsFreeze;
        Pose(body, isHurt, isAground);
        _hurtFor = isHurt ? _hurtFor + delta : 0;
        Tint(isHurt ? (_hurtFor % (FlashSeconds * 2) < FlashSeconds ? _hurt : _hurtGlow) : _racer.IsFreeze ? _frost : null);
        Switch(_sparks, isHurt);
        Switch(_flames, isHurt);
        Switch(_smoke, isHurt);
        Switch(_splashes, isInLiquid && !isHurt && _sunk > 0.5f);
        Switch(_scrape, isAground);
    }

    private bool NoticeHurt(float delta)
    {
        if (_racer.Health is not { } health)
        {
            return false;
        }

        if (health.HPAmount < _lastHitPoints)
        {
            _hurtLeft = HurtSeconds;
        }

        _lastHitPoints = health.HPAmount;
        _hurtLeft = MathF.Max(0, _hurtLeft - delta);
        return _hurtLeft > 0 && health.IsAlive;
    }

    private void Pose(Transform body, bool isHurt, bool isAground)
    {
        var sunk = _sunk * _sunk * (3 - 2 * _sunk);
        var wave = _clock / WallowSeconds * MathF.Tau;
        var offset = Vector3.Down * (Draught * sunk * (0.85f + 0.15f * MathF.Sin(wave * 2)));
        var turn = Quaternion.Euler(RollDegrees * sunk * MathF.Sin(wave), 0, PitchDegrees * sunk * MathF.Sin(wave * 0.7f + 1));
        if (isAground)
        {
            var bump = MathF.Abs(MathF.Sin(_clock * JudderPerSecond * MathF.PI));
            offset += Vector3.Up * (JudderDistance * bump);
            turn *= Quaternion.Euler(0, 0, JudderDegrees * bump);
        }

        if (isHurt)
        {
            var shake = _clock * ShakePerSecond * MathF.Tau;
            offset += new Vector3(MathF.Sin(shake), MathF.Sin(shake * 1.3f + 2), MathF.Sin(shake * 0.8f + 4)) * ShakeDistance;
        }

        body.LocalPosition = _rest.Position + offset;
        body.LocalRotation = _rest.Rotation * turn;
    }

    /// <summary>Paints every solid part of the look with <paramref name="tint"/>, or gives each its own paint back.</summary>
    private void Tint(Material? tint)
    {
        if (tint == _tint)
        {
            return;
        }

        if (_tint is null && _look is { } look)
        {
            foreach (var part in look.SceneObject.GetAllInChildren<MeshRenderer>())
            {
                if (!part.Material.IsBlended && part.Transform.IsUnder(look._body!))
                {
                    _tinted.Add((part, part.Material));
                }
            }
        }

        foreach (var (part, own) in _tinted)
        {
            part.Material = tint ?? own;
        }

        if (tint is null)
        {
            _tinted.Clear();
        }

        _tint = tint;
    }

    /// <summary>Leaves the look it was on as it was made.</summary>
    private void Release()
    {
        Tint(null);
        if (_look is { Exists: true, _body: { } body })
        {
            (body.LocalPosition, body.LocalRotation) = _rest;
        }

        _look = null;
    }

    private static void Switch(ParticleSystem effect, bool isOn)
    {
        if (isOn && !effect.IsPlaying)
        {
            effect.Play();
        }
        else if (!isOn && effect.IsPlaying)
        {
            effect.Stop();
        }
    }
}
