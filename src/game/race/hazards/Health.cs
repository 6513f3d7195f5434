/*
 * Keeps a racer's hit points and its bar in step. Init must run first: it creates the bar and
 * fills the points from the save, and until then Update does nothing and hits are ignored, as
 * HPAmount is 0. Later changes go through SetHPAmount, which clamps the value and redraws the bar.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A racer's hit points. They grow back on every frame without a hit; at zero the racer dies, once.</summary>
public sealed class Health : Component
{
    private HealthBar _healthBar = null!;
    private AgentMovement _owner = null!;
    private float _maxHpAmount = 3;
    private float _regenerationInPerSecond = 1;
    private bool _canRegeneration = true;
    private bool _isInitialised;

    public float HPAmount { get; private set; }

    public float HPPercent => HPAmount / _maxHpAmount;

    public bool IsAlive => HPAmount > 0;

    public void Init(AgentMovement agent)
    {
        _isInitialised = true;
        _owner = agent;
        InitHP();
    }

    public void InitHP()
    {
        CreateHealthBar();
        _maxHpAmount = G.Instance.Save.MaxHP;
        _regenerationInPerSecond = G.Instance.Save.Regeneration;
        _healthBar.SetUp(_maxHpAmount, _maxHpAmount);
        HPAmount = _maxHpAmount;
    }

    public void SetViewActiveState(bool isActive) => _healthBar.SceneObject.SetActive(isActive);

    public void ApplyDamage(DamageInfo info)
    {
        // Further hits on a dead racer end here, so Die is called only by the hit that reaches
        // zero.
        if (!IsAlive)
        {
            return;
        }

        _canRegeneration = false;
        SetHPAmount(HPAmount - info.damageCount);
        if (!IsAlive)
        {
            // Hides the bar's whole object, after SetHPAmount has drawn it empty.
            SetViewActiveState(false);
            _owner.Die(new DeathInfo(info));
        }
    }

    public void SetHPAmount(float value)
    {
        HPAmount = Math.Clamp(value, 0, _maxHpAmount);
        _healthBar.SetHP(HPAmount);
    }

    public bool CanRegeneration() => _canRegeneration && IsAlive;

    public void Regeneration(float value) => SetHPAmount(HPAmount + value);

    protected override void Update()
    {
        if (!_isInitialised)
        {
            return;
        }

        if (CanRegeneration())
        {
            Regeneration(Time.Delta * _regenerationInPerSecond);
        }

        // A hit therefore costs only the next frame's regrowth; steady burning must keep clearing
        // the flag.
        _canRegeneration = true;
    }

    private void CreateHealthBar() => _healthBar = Scene.Instantiate(Resources.Load<HealthBar>("HealthBar"), Transform);
}
