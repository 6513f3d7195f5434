namespace qel;

/// <summary>One entry of a module's constant table.</summary>
public sealed class Const(ConstType type, double num, string? str) : IEquatable<Const>
{
    public static readonly Const Nil = new(ConstType.NIL, 0, "");

    public readonly ConstType type = type;
    public readonly double num = num;
    public readonly string? str = str;

    // Not read-only, because a proxy caches what it resolves.
    public Proxy<IType> itype;
    public Proxy<INamed> inamed;

    public Const(int value) : this(ConstType.INT, value, "")
    {
    }

    public Const(double value) : this(ConstType.FLT, value, "")
    {
    }

    public Const(string value) : this(ConstType.STR, 0, value)
    {
    }

    public Const(bool value) : this(ConstType.BOOL, value ? 1 : 0, "")
    {
    }

    public Const(Proxy<INamed> inamed) : this(ConstType.INAMED, 0, null) => this.inamed = inamed;

    public Const(Proxy<IType> itype) : this(ConstType.ITYPE, 0, null) => this.itype = itype;

    internal bool IsNumber => type is ConstType.INT or ConstType.FLT;

    public Val ToVal(VM vm) => type switch
    {
        ConstType.INT => Val.NewInt(vm, num),
        ConstType.FLT => Val.NewFlt(vm, num),
        ConstType.BOOL => Val.NewBool(vm, num == 1),
        ConstType.STR => Val.NewStr(vm, str),
        ConstType.NIL => vm.Null,
        ConstType.INAMED => Val.NewObj(vm, inamed, Types.Any),
        ConstType.ITYPE => Val.NewObj(vm, itype, Types.Any),
        _ => throw new InvalidOperationException("Bad type"),
    };

    public bool Equals(Const? other) =>
        other is not null && type == other.type && num == other.num && str == other.str
        && inamed.Equals(other.inamed) && itype.Equals(other.itype);

    public override bool Equals(object? obj) => Equals(obj as Const);

    public override int GetHashCode() => HashCode.Combine(type, num, str);
}
