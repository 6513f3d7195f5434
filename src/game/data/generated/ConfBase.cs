using qel;

namespace Kestrum.Autogen;

/// <summary>The base of every record of the configuration bundle.</summary>
public class ConfBase : AutogenRecord, ITyped
{
    public const uint STATIC_CLASS_ID = 176178415;

    public uint id;
    public string strid = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    public virtual IType? GetIType() => QEL_Types.Type_ConfBase;
}
