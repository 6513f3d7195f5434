using System.Collections.Concurrent;
using marlo;

namespace Kestrum.Autogen;

/// <summary>
/// A record whose declaration is its schema: the public fields, base class first and in declaration order, are the entries
/// on the wire, and their initialisers are the defaults. Append new fields; moving one breaks every stored record.
/// </summary>
public abstract class AutogenRecord : BaseMetaStruct
{
    private static readonly ConcurrentDictionary<Type, RecordField[]> layouts = new();

    private RecordField[] Fields => layouts.GetOrAdd(GetType(), RecordField.AllOf);

    public sealed override int getFieldsCount() => Fields.Length;

    public sealed override int getWritableFieldsCount() => Fields.Length;

    public sealed override void reset()
    {
        foreach (var field in Fields)
        {
            field.Reset(this);
        }
    }

    public sealed override void syncFields(MetaSyncContext ctx)
    {
        foreach (var field in Fields)
        {
            field.Sync(ctx, this);
        }
    }
}
