using qel;

namespace Kestrum.Autogen;

/// <summary>What a host registers to let scripts create, read and write configuration records.</summary>
public sealed class QEL_Bindings : IUserBindings
{
    public void Register(Types types) => QEL_AutoBindings.Register(types);
}
