namespace Kestrum.Autogen;

/// <summary>A racer's hit points, and how many come back each second.</summary>
public sealed class ConfHealth : ConfBase
{
    public new const uint STATIC_CLASS_ID = 7263856;

    public float hp;
    public float regeneration;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
