namespace Kestrum.Autogen;

/// <summary>Where the race camera sits relative to the racer, and how softly it follows on each axis.</summary>
public sealed class ConfMainCamera : ConfBase
{
    public new const uint STATIC_CLASS_ID = 98670756;

    public ConfVec3 target_offset = new();
    public ConfVec3 damping = new();

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
