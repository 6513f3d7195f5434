/*
 * Describes four records to the script type registry, none of them with a base class. Each chain
 * creates a class named after its record, adds the fields and ends by defining it.
 */
using qel;

namespace Kestrum.Autogen;

// Compiled scripts address fields by position, so their order must not change.
public static class QEL_AutoBindings_0
{
    public static void Register(Types types)
    {
        // The C# type of a field picks the Field overload and so its script type. Without the
        // closing Register the class would stay unknown to the registry.
        new RecordBinding<ConfBase>(types)
            .Field("id", record => ref record.id)
            .Field("strid", record => ref record.strid)
            .Register();
        new RecordBinding<ConfQEL>(types)
            .Field("module", record => ref record.module)
            .Field("fn", record => ref record.fn)
            .Register();
        new RecordBinding<ConfState>(types)
            .Field("name", record => ref record.name)
            .Field("script", record => ref record.script)
            .Register();
        new RecordBinding<ItemAmount>(types)
            .Field("proto_id", record => ref record.proto_id)
            .Field("amount", record => ref record.amount)
            .Register();
    }
}
