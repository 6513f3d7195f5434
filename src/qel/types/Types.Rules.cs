namespace qel;

public sealed partial class Types
{
    public static readonly BoolSymbol Bool = new();
    public static readonly StringSymbol String = new();
    public static readonly IntSymbol Int = new();
    public static readonly FloatSymbol Float = new();
    public static readonly VoidSymbol Void = new();
    public static readonly AnySymbol Any = new();
    public static readonly VarSymbol Var = new();
    public static readonly NullSymbol Null = new();

    /// <summary>The class "Type", whose values describe types.</summary>
    public static readonly ClassSymbolNative ClassType = MakeClassType();

    private static readonly Dictionary<(IType From, IType To), IType> cast_from_to = MakeCastTable(
        (Bool, [String, Int, Float, Any]),
        (String, [String, Any]),
        (Int, [Bool, String, Int, Float, Any]),
        (Float, [Bool, String, Int, Float, Any]),
        (Any, [Bool, String, Int, Float, Any]));

    /// <summary>Whether the type is the target, or a class or interface derived from it.</summary>
    public static bool Is(IType? type, IType? target)
    {
        if (type is null || target is null)
        {
            return false;
        }

        // A type that is related to the target is related to all that the target is.
        return type is IInstanceType derived && target is IInstanceType basic
            ? derived.Equals(basic) || derived.GetAllRelatedTypesSet().Contains(basic)
            : type.Equals(target);
    }

    public static bool IsInSameHierarchy(IType? a, IType? b) => Is(a, b) || Is(b, a);

    public static bool CheckCast(IType target, IType source) =>
        target == source
        || target == Any
        || source == Any
        || (IsNumeric(source) && target is EnumSymbol)
        || (source is EnumSymbol && (IsNumeric(target) || target == String))
        || cast_from_to.ContainsKey((source, target))
        || IsInSameHierarchy(source, target);

    public static bool IsBinOpCompatible(IType? type) => type == Bool || type == String || IsNumeric(type);

    public static bool IsNumeric(IType? type) => type == Int || type == Float;

    /// <summary>True for the name of an array, map, function, tuple or reference type: anything but a dotted path.</summary>
    public static bool IsCompoundType(string name) => name.Any(c => !char.IsLetterOrDigit(c) && c is not ('_' or '.'));

    private static Dictionary<(IType, IType), IType> MakeCastTable(params (IType From, IType[] To)[] rows) =>
        rows.SelectMany(row => row.To, (row, to) => (row.From, to)).ToDictionary(cast => cast, cast => cast.to);

    private static ClassSymbolNative MakeClassType()
    {
        var cls = new ClassSymbolNative("Type", null, (_, ref val, type) => val.SetObj(null, type));
        cls.Define(new FieldSymbol("Name", String, (_, obj, ref name, _) => name.SetStr(((IType)obj._obj!).GetName())));
        cls.Setup();
        return cls;
    }
}
