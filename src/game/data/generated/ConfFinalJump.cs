namespace Kestrum.Autogen;

/// <summary>How the view widens at the finish launch: over how many seconds, and to how many degrees.</summary>
public sealed class ConfFinalJump : ConfBase
{
    public new const uint STATIC_CLASS_ID = 195315637;

    public float effect_time;
    public float max_fov;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
