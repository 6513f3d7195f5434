using qel;

namespace Kestrum.Autogen;

/// <summary>A script function, named by module and function.</summary>
public sealed class ConfQEL : AutogenRecord, ITyped
{
    public const uint STATIC_CLASS_ID = 108568218;

    public string module = "";
    public string fn = "";

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    public IType? GetIType() => QEL_Types.Type_ConfQEL;
}
