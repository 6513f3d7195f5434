/*
 * Binds ConfAbility as a script class derived from ConfBase, then mirrors two C# enums as script
 * enums. It must run after the first batch, because ConfBase is looked up in the registry while
 * the ConfAbility binding is being built.
 */
using qel;

namespace Kestrum.Autogen;

/// <summary>Builds on what <see cref="QEL_AutoBindings_0"/> registers.</summary>
public static class QEL_AutoBindings_1
{
    public static void Register(Types types)
    {
        new RecordBinding<ConfAbility>(types, QEL_AutoBindings.Resolve<ConfBase>(types))
            .Field("name", record => ref record.name)
            .Field("ui_slot", record => ref record.ui_slot)
            .Field("stamina_cost", record => ref record.stamina_cost)
            .Field("cooldown", record => ref record.cooldown)
            .Field("attack_radius", record => ref record.attack_radius)
            .Field("blocks_input", record => ref record.blocks_input)
            .Field("can_toggle", record => ref record.can_toggle)
            .Field("script", record => ref record.script)
            .Field("cond", record => ref record.cond)
            .Register();
        RegisterEnum<EnumPlatform>(types);
        RegisterEnum<EnumBannerSdk>(types);
    }

    /// <summary>
    /// Publishes the enum under its C# name, with one item for each declared member.
    /// </summary>
    private static void RegisterEnum<TEnum>(Types types) where TEnum : struct, Enum
    {
        var symbol = new EnumSymbol(typeof(TEnum).Name);
        types.ns.Define(symbol);
        foreach (TEnum item in Enum.GetValues<TEnum>())
        {
            // Unboxing straight to int works only while the enum's underlying type is int; another
            // underlying type would throw InvalidCastException.
            symbol.Define(new EnumItemSymbol(item.ToString(), (int)(object)item));
        }
    }
}
