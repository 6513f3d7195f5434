/*
 * Wraps a proxy to another type; equality compares that proxy, while the name, cached from its
 * path, serves as both the text and the source of the hash code.
 */
using qel.marshall;

namespace qel;

/// <summary>The type of an argument that is passed by reference.</summary>
public sealed class RefType(Proxy<IType> subj = default) : IType, IEphemeral, IMarshallableGeneric, IEquatable<RefType>
{
    public Proxy<IType> subj = subj;

    public string name { get; private set; } = "ref " + subj.path;

    public string GetName() => name;

    public override string ToString() => name;

    public bool Equals(RefType? other) => other is not null && subj.Equals(other.subj);

    public override bool Equals(object? obj) => Equals(obj as RefType);

    public override int GetHashCode() => name.GetHashCode();

    public uint ClassId() => ClassIds.Ref;

    public void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref subj);
        // Reading may replace subj, so the cached name is rebuilt, or GetName and GetHashCode
        // would still follow the old path.
        name = ctx.is_read ? "ref " + subj.path : name;
    }
}
