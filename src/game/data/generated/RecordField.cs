/*
 * Lets a record class be synced and reset from its field declarations alone. AllOf builds one
 * entry per public instance field, in wire order; AutogenRecord caches that array by class and
 * runs Reset or Sync over it. An entry keeps the field's default and the sync method chosen for
 * its type, but no record, so one array serves all records of a class.
 */
using System.Collections;
using System.Reflection;
using marlo;

namespace Kestrum.Autogen;

/// <summary>One field of an <see cref="AutogenRecord"/>, bound to the <c>Meta.Sync</c> overload of its type.</summary>
internal sealed class RecordField(FieldInfo field, object? initialValue)
{
    private readonly MethodInfo _sync = FindSync(field.FieldType);

    public static RecordField[] AllOf(Type record)
    {
        // A fresh instance supplies the defaults: for ItemAmount, amount yields 1, which Reset
        // later restores.
        object? pristine = Activator.CreateInstance(record);
        return [.. InWireOrder(record).Select(field => new RecordField(field, field.GetValue(pristine)))];
    }

    /// <summary>Lists and nested records are reset in place, so references to them stay good.</summary>
    public void Reset(AutogenRecord record)
    {
        // Numbers, strings and structs can be assigned as they are. Assigning the default list or
        // nested record would make all records share one object.
        if (initialValue is not (IList or BaseMetaStruct))
        {
            field.SetValue(record, initialValue);
            return;
        }

        object? value = field.GetValue(record) ?? Activator.CreateInstance(field.FieldType);
        (value as IList)?.Clear();
        (value as BaseMetaStruct)?.reset();
        field.SetValue(record, value);
    }

    public void Sync(MetaSyncContext ctx, AutogenRecord record)
    {
        // Invoke writes by-ref results back into this array, so a value that was read ends up in
        // arguments[1], not in the field.
        object?[] arguments = [ctx, field.GetValue(record), MetaSyncFieldOpts.NONE];
        // Without this flag a failure in Meta.Sync would arrive wrapped in a
        // TargetInvocationException.
        _sync.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        if (ctx.is_read)
        {
            // Structs need this too: a DataPlayer is filled in its boxed copy, which must be put
            // back.
            field.SetValue(record, arguments[1]);
        }
    }

    // Reflection promises no order, but the compiler numbers the fields of a class as they are declared.
    private static IEnumerable<FieldInfo> InWireOrder(Type? type) => type is null
        ? []
        : InWireOrder(type.BaseType).Concat(type
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(field => field.MetadataToken));

    private static MethodInfo FindSync(Type type)
    {
        if (type.IsAssignableTo(typeof(IMetaStruct)))
        {
            return Overload(typeof(IMetaStruct));
        }

        // Types without exactly one type argument go by reference: uint selects the ref uint
        // overload.
        if (type.GenericTypeArguments is not [var element])
        {
            return Overload(type.MakeByRefType());
        }

        // A list of DataItem takes the generic overload, closed over DataItem; a list of int needs
        // an overload for exactly that type.
        return element.IsAssignableTo(typeof(IMetaStruct))
            ? Overload(typeof(List<>).MakeGenericType(Type.MakeGenericMethodParameter(0)), 1).MakeGenericMethod(element)
            : Overload(type);
    }

    /// <summary>
    /// Runs when a class's layout is first built, so an unsupported field type throws at the first
    /// sync, reset or field count.
    /// </summary>
    private static MethodInfo Overload(Type value, int typeParameters = 0) =>
        typeof(Meta).GetMethod(nameof(Meta.Sync), typeParameters, [typeof(MetaSyncContext), value, typeof(MetaSyncFieldOpts)])
        ?? throw new NotSupportedException($"A record cannot hold a field of type {value}");
}
