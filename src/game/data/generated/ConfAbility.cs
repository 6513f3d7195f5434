using qel;

namespace Kestrum.Autogen;

/// <summary>An ability: its costs, its effect script and the script that says when it may be used.</summary>
public sealed class ConfAbility : ConfBase
{
    public new const uint STATIC_CLASS_ID = 33188395;

    public string name = "";
    public int ui_slot;
    public uint stamina_cost;
    public float cooldown;
    public float attack_radius;
    public bool blocks_input;
    public bool can_toggle;
    public ConfQEL script = new();
    public ConfQEL cond = new();

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    public override IType? GetIType() => QEL_Types.Type_ConfAbility;
}
