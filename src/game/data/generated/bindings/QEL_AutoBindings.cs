/*
 * Fills the script type registry in two batches, then looks up the finished classes and caches
 * them in QEL_Types.
 */
using qel;

namespace Kestrum.Autogen;

public static class QEL_AutoBindings
{
    public static void Register(Types types)
    {
        // The second batch resolves ConfBase while it runs, so the first must already have defined
        // it.
        QEL_AutoBindings_0.Register(types);
        QEL_AutoBindings_1.Register(types);
        QEL_Types.Type_GenericArray = new GenericArrayTypeSymbol();
        QEL_Types.Type_ConfBase = Resolve<ConfBase>(types);
        QEL_Types.Type_ConfQEL = Resolve<ConfQEL>(types);
        QEL_Types.Type_ConfState = Resolve<ConfState>(types);
        QEL_Types.Type_ItemAmount = Resolve<ItemAmount>(types);
        QEL_Types.Type_ConfAbility = Resolve<ConfAbility>(types);
    }

    /// <summary>
    /// Finds a class by its C# name, the name RecordBinding defines it under.
    /// </summary>
    internal static ClassSymbol Resolve<TRecord>(Types types) =>
        types.T(typeof(TRecord).Name).Get() as ClassSymbol
        ?? throw new InvalidOperationException($"Type '{typeof(TRecord).Name}' not resolved");
}
