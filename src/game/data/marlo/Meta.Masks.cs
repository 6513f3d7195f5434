namespace marlo;

// A field mask lets a record carry only some of its fields: bit i set means that field i is present.
public static partial class Meta
{
    /// <summary>The entries that a mask header takes: a nil, then the mask.</summary>
    public const int MASK_HEADER_FIELDS_COUNT = 2;

    private const int MaskBits = 64;

    public static int GetDirtyFieldsCount(long mask, int fields_count) =>
        fields_count < 1 ? 0 : BitOperations.PopCount((ulong)mask << (MaskBits - Math.Min(fields_count, MaskBits)));

    public static void SetFieldDirty(ref long mask, int field_index) => mask |= 1L << field_index;

    public static bool IsFieldDirty(long mask, int field_index) => (mask & (1L << field_index)) != 0;

    /// <summary>Walks a record's fields and gives each the options that its bit of the mask calls for.</summary>
    public struct BitfieldsContext(MetaSyncContext ctx, long fields_mask)
    {
        public long fields_mask = fields_mask;
        public int curr_field_idx = -1;
        public readonly MetaSyncContext ctx = ctx;
        public readonly bool use_mask = ctx.IsMaskUsed();

        public void SyncMaskHeader()
        {
            if (use_mask)
            {
                ensure(ctx.is_read ? ctx.reader!.ReadNil() : ctx.writer!.WriteNil());
                Sync(ctx, ref fields_mask);
            }
        }

        public readonly MetaSyncFieldOpts GetCurrentOpts() =>
            use_mask && curr_field_idx is >= 0 and < MaskBits && !IsFieldDirty(fields_mask, curr_field_idx)
                ? MetaSyncFieldOpts.SKIP_NOT_IN_MASK
                : MetaSyncFieldOpts.NONE;

        public MetaSyncFieldOpts GetNextOpts()
        {
            Advance();
            return GetCurrentOpts();
        }

        public void Advance() => curr_field_idx++;
    }
}
