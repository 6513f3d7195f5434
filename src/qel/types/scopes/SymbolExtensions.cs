/*
 * Reads the static flag of functions and fields; null and other symbols count as not static.
 */
namespace qel;

public static class SymbolExtensions
{
    public static bool IsStatic(this Symbol? symbol) => symbol switch
    {
        FuncSymbol func => func.attribs.HasFlag(FuncAttrib.Static),
        FieldSymbol field => field.attribs.HasFlag(FieldAttrib.Static),
        _ => false,
    };
}
