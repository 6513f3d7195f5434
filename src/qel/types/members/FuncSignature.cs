using qel.marshall;

namespace qel;

/// <summary>The type of a function. Equality looks at the return and argument types only.</summary>
public sealed class FuncSignature : IType, IEphemeral, IMarshallableGeneric, IEquatable<FuncSignature>
{
    public string name = "";

    /// <summary>"void" for no result, a tuple for several.</summary>
    public Proxy<IType> ret_type;
    public readonly List<Proxy<IType>> arg_types = [];
    public int default_args_num;
    public bool has_variadic;

    public FuncSignature()
    {
    }

    public FuncSignature(Proxy<IType> ret_type, params Proxy<IType>[] arg_types) : this(ret_type, arg_types.ToList())
    {
    }

    /// <summary>The list becomes the signature's own.</summary>
    public FuncSignature(Proxy<IType> ret_type, List<Proxy<IType>> arg_types)
    {
        this.ret_type = ret_type;
        this.arg_types = arg_types;
        Update();
    }

    public void AddArg(Proxy<IType> type)
    {
        arg_types.Add(type);
        Update();
    }

    /// <summary>Rebuilds the name from the types' paths as they stand.</summary>
    public void Update()
    {
        var args = arg_types.Select((type, i) => (has_variadic && i == arg_types.Count - 1 ? "..." : "") + type.path);
        name = $"func {ret_type.path}({string.Join(',', args)})";
    }

    public string GetName() => name;

    public override string ToString() => name;

    public bool Equals(FuncSignature? other) =>
        other == this || (other is not null && ret_type.Equals(other.ret_type) && arg_types.SequenceEqual(other.arg_types));

    public override bool Equals(object? obj) => Equals(obj as FuncSignature);

    public override int GetHashCode() => name.GetHashCode();

    public uint ClassId() => ClassIds.Signature;

    public void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref ret_type);
        Marshall.Sync(ctx, arg_types);
        Marshall.Sync(ctx, ref default_args_num);
        Marshall.Sync(ctx, ref has_variadic);
        if (ctx.is_read)
        {
            Update();
        }
    }
}
