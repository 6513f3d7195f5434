using qel.marshall;

namespace qel;

/// <summary>The type of several results. The first item is the one on top of the stack.</summary>
public sealed class TupleType : IType, IEphemeral, IMarshallableGeneric, IEquatable<TupleType>
{
    private readonly List<Proxy<IType>> items;

    public TupleType(params Proxy<IType>[] items)
    {
        this.items = [.. items];
        Update();
    }

    public string name { get; private set; } = "";

    public int Count => items.Count;

    public Proxy<IType> this[int index] => items[index];

    public void Add(Proxy<IType> type)
    {
        items.Add(type);
        Update();
    }

    /// <summary>Rebuilds the name from the items' paths as they stand.</summary>
    public void Update() => name = string.Join(',', items);

    public string GetName() => name;

    public override string ToString() => name;

    public bool Equals(TupleType? other) => other is not null && items.SequenceEqual(other.items);

    public override bool Equals(object? obj) => Equals(obj as TupleType);

    public override int GetHashCode() => name.GetHashCode();

    public uint ClassId() => ClassIds.Tuple;

    public void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, items);
        if (ctx.is_read)
        {
            Update();
        }
    }
}
