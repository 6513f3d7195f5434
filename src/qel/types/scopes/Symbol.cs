using qel.marshall;

namespace qel;

/// <summary>A named thing held by one scope.</summary>
public abstract class Symbol(string name) : INamed, IMarshallableGeneric
{
    public string name = name;
    public IScope? scope;

    public override string ToString() => name;

    public string GetName() => name;

    /// <summary>Kinds that only host code builds have none, and cannot be written.</summary>
    public virtual uint ClassId() => throw new NotImplementedException();

    public virtual void Sync(SyncContext ctx) => throw new NotImplementedException();
}
