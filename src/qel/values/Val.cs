using System.Runtime.CompilerServices;

namespace qel;

/// <summary>
/// A script value: a type and a payload of four numbers and one object. Integers, floats and booleans all live in
/// <see cref="_num"/>. No setter releases what the payload held before.
/// </summary>
public sealed partial class Val
{
    public IType? type;
    public int _refs;
    public double _num;
    public object? _obj;

    // For native types: the machine only copies, compares and hashes these.
    public double _num2;
    public double _num3;
    public double _num4;

    public readonly VM vm;

    internal Val(VM vm) => this.vm = vm;

    public double num
    {
        get => _num;
        set => SetFlt(value);
    }

    public string? str
    {
        get => (string?)_obj;
        set => SetStr(value);
    }

    public object? obj => _obj;

    /// <summary>Only exactly 1 is true.</summary>
    public bool bval
    {
        get => _num == 1;
        set => SetBool(value);
    }

    public static Val NewStr(VM vm, string? text) => NewObj(vm, text, Types.String);

    public static Val NewNum(VM vm, long number) => NewNumber(vm, Types.Int, number);

    public static Val NewInt(VM vm, double number) => NewNumber(vm, Types.Int, number);

    public static Val NewFlt(VM vm, double number) => NewNumber(vm, Types.Float, number);

    public static Val NewBool(VM vm, bool flag) => NewNumber(vm, Types.Bool, flag ? 1 : 0);

    public static Val NewObj(VM vm, object? obj, IType? type)
    {
        Val val = Take(vm);
        val.SetObj(obj, type);
        return val;
    }

    public void SetStr(string? text) => SetObj(text, Types.String);

    public void SetNum(long number) => SetNumber(Types.Int, number);

    public void SetInt(double number) => SetNumber(Types.Int, number);

    public void SetFlt(double number) => SetNumber(Types.Float, number);

    public void SetBool(bool flag) => SetNumber(Types.Bool, flag ? 1 : 0);

    public void SetObj(object? obj, IType? type)
    {
        SetNumber(type, 0);
        _obj = obj;
    }

    public void Reset() => SetNumber(null, 0);

    /// <summary>Copies type and payload without counting anything.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void ValueCopyFrom(Val source)
    {
        References.Set(ref type, source.type);
        References.Set(ref _obj, source._obj);
        _num = source._num;
        _num2 = source._num2;
        _num3 = source._num3;
        _num4 = source._num4;
    }

    /// <summary>Compares payloads only, so the int 1, the float 1 and true are equal.</summary>
    public bool IsValueEqual(Val other) =>
        _num == other._num && _num2 == other._num2 && _num3 == other._num3 && _num4 == other._num4 && PayloadEquals(other._obj);

    // The same object, most often none, needs no call; texts compare without asking the object for its kind of equality.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool PayloadEquals(object? other) =>
        _obj == other || (_obj is string text ? other is string otherText && string.Equals(text, otherText) : Equals(_obj, other));

    public int GetValueHashCode() =>
        _num.GetHashCode() ^ _num2.GetHashCode() ^ _num3.GetHashCode() ^ _num4.GetHashCode() ^ (_obj?.GetHashCode() ?? 0);

    public override string ToString() =>
        FormattableString.Invariant($"({type?.GetName() ?? "?"}) num:{_num} num2:{_num2} num3:{_num3} num4:{_num4}")
        + FormattableString.Invariant($" obj:{_obj} obj.type:{_obj?.GetType().Name} (refs:{_refs})");

    // Inlined where it is used, the test is against the one class asked for rather than a lookup shared by all of them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T PayloadAs<T>() where T : class => _obj as T ?? NotA<T>();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private T NotA<T>() => throw new InvalidOperationException($"Not a {typeof(T).Name}: {_obj?.GetType().Name ?? ToString()}");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Val NewNumber(VM vm, IType? type, double number)
    {
        Val val = Take(vm);
        val.SetNumber(type, number);
        return val;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void SetNumber(IType? type, double number)
    {
        References.Set(ref this.type, type);
        _obj = null;
        _num = number;
        _num2 = 0;
        _num3 = 0;
        _num4 = 0;
    }
}
