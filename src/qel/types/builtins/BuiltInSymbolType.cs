using qel.marshall;

namespace qel;

/// <summary>One of the types that all registries of the process share. It is written as its class id alone.</summary>
public abstract class BuiltInSymbolType(string name, uint classId) : Symbol(name), IType
{
    public static implicit operator Proxy<IType>(BuiltInSymbolType type) => new(type);

    public override uint ClassId() => classId;

    public override void Sync(SyncContext ctx)
    {
    }
}
