using qel;

namespace Kestrum.Autogen;

/// <summary>The script types of the bound records. They stay null until a host registers <see cref="QEL_Bindings"/>.</summary>
public static class QEL_Types
{
    public static IType? Type_GenericArray;
    public static IType? Type_ConfBase;
    public static IType? Type_ConfQEL;
    public static IType? Type_ConfState;
    public static IType? Type_ItemAmount;
    public static IType? Type_ConfAbility;
}
