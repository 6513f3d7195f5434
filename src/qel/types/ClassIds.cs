namespace qel;

/// <summary>The numbers under which symbols are written to compiled modules.</summary>
internal static class ClassIds
{
    public const uint Int = 1;
    public const uint Bool = 2;
    public const uint String = 3;
    public const uint Float = 4;
    public const uint Void = 5;
    public const uint Any = 6;

    /// <summary>Cannot be read back.</summary>
    public const uint Null = 7;

    /// <summary>The type "var" reports this id too, but it always reads back as a variable.</summary>
    public const uint Variable = 8;
    public const uint Field = 9;
    public const uint Array = 10;
    public const uint Class = 11;
    public const uint Enum = 12;
    public const uint Func = 13;
    public const uint Signature = 14;
    public const uint EnumItem = 15;
    public const uint Tuple = 16;
    public const uint Ref = 17;
    public const uint Interface = 18;
    public const uint Namespace = 20;
    public const uint Map = 21;
}
