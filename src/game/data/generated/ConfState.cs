using qel;

namespace Kestrum.Autogen;

/// <summary>A named state driven by a script function.</summary>
public sealed class ConfState : AutogenRecord, ITyped
{
    public const uint STATIC_CLASS_ID = 159991910;

    public string name = "";
    public ConfQEL script = new();

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    public IType? GetIType() => QEL_Types.Type_ConfState;
}
