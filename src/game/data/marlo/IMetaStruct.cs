namespace marlo;

/// <summary>A record: one container whose entries are its fields in declaration order, base fields first.</summary>
public interface IMetaStruct
{
    /// <summary>The CRC-32 of the bare class name, masked to 28 bits.</summary>
    uint CLASS_ID();

    int getFieldsCount();

    /// <summary>The entry count under <see cref="MetaSyncContextOpts.USE_MASK"/>.</summary>
    int getWritableFieldsCount();

    /// <summary>Reads or writes every field, as the context's direction says.</summary>
    void syncFields(MetaSyncContext ctx);

    /// <summary>Gives every field its default, creating nested records and lists that are null.</summary>
    void reset();
}
