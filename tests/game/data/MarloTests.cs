/*
 * Checks the binary serialization from the bottom up: first single values through the writer and
 * the reader, then whole fields and records through Meta.Sync, and last lists of mixed classes.
 * The inputs and results are mostly given as MessagePack bytes in hex. Reader and writer calls
 * answer with a MetaIoError, so a test can compare a run of calls with a run of codes; the order
 * of the calls matters, as each moves the same stream on.
 */
using marlo;
using static marlo.MetaIoError;

namespace Quorvel.Tests;

public class MarloTests
{
    /// <summary>
    /// 200 fits an unsigned byte (CC C8), but as a signed value it needs sixteen bits (D1 00C8). -1
    /// fits in the single byte FF, while -33 lies just below the one-byte range, which ends at -32.
    /// A null string is written as an empty one.
    /// </summary>
    [Fact]
    public void ValuesTakeTheSmallestFormOfTheirSignedness()
    {
        (Func<IDataWriter, MetaIoError> Write, string Hex)[] cases =
        [
            (w => w.WriteI32(200), "D100C8"),
            (w => w.WriteU32(200), "CCC8"),
            (w => w.WriteI32(-1), "FF"),
            (w => w.WriteI32(-33), "D0DF"),
            (w => w.WriteU64(4_294_967_296), "CF0000000100000000"),
            (w => w.WriteBool(true), "C3"),
            (w => w.WriteFloat(1.5f), "CA3FC00000"),
            (w => w.WriteString(null), "A0"),
        ];
        Assert.All(cases, c => Assert.Equal(c.Hex, Convert.ToHexString(Wire.Write(ctx => Meta.ensure(c.Write(ctx.writer!))))));
    }

    [Fact]
    public void TheWriterHoldsContainersToTheirDeclaredSize()
    {
        var stream = new MemoryStream();
        var w = new MsgPackDataWriter(stream);
        // The error reports the overrun but does not hold the value back: the 2 is in the stream
        // all the same.
        Assert.Equal([NONE, NONE, NO_SPACE_LEFT_IN_ARRAY], [w.BeginContainer(1), w.WriteU8(1), w.WriteU8(2)]);
        Assert.Equal([0x91, 1, 2], stream.ToArray());

        // End fails while a container is open. Closing one with a single value of its declared two
        // reports the gap but still closes it, which is why the last End succeeds.
        w.reset(stream);
        Assert.Equal(
            [ARRAY_STACK_IS_EMPTY, NONE, ARRAY_STACK_IS_EMPTY, NONE, HAS_LEFT_SPACE, NONE],
            [w.EndContainer(), w.BeginContainer(2), w.End(), w.WriteNil(), w.EndContainer(), w.End()]);
    }

    [Fact]
    public void TheReaderConvertsNumbersAndRefusesOtherKinds()
    {
        // Six values for the first six reads. A refused value is consumed too, the map 81 01 02 as
        // a whole, so the seventh read finds the end of the data and fails with FAIL_READ.
        var r = Wire.Reading("CEFFFFFFFF D30000000000000002 D30000000000000002 05 C0 810102").reader!;
        Assert.Equal((NONE, -1), (r.ReadI32(out int wrapped), wrapped));
        Assert.Equal(TYPE_DONT_MATCH, r.ReadFloat(out _));
        Assert.Equal((NONE, 2.0), (r.ReadDouble(out double wide), wide));
        Assert.Equal((NONE, true), (r.ReadBool(out bool flag), flag));
        Assert.Equal([TYPE_DONT_MATCH, TYPE_DONT_MATCH, FAIL_READ], [r.ReadString(out _), r.BeginContainer(), r.ReadNil()]);
    }

    [Fact]
    public void ClosingAContainerSkipsWhatWasNotRead()
    {
        // Four values in the container: 1, "x", [2, 3] and a map of two pairs. Only the 1 is read;
        // closing must step over the nested ones whole to land on 2A, which is 42.
        var r = Wire.Reading("94 01 A178 920203 8204050607 2A").reader!;
        Assert.Equal(
            [NONE, NONE, NONE, NONE],
            [r.BeginContainer(), r.ReadI32(out int first), r.EndContainer(), r.ReadI32(out int next)]);
        Assert.Equal((1, 42), (first, next));
    }

    /// <summary>
    /// A sound record here is 94 05 A0 90 90: a number, a string and two lists. A fifth value is
    /// skipped, a declared count of three is DATA_MISSING, and a count of four with the bytes
    /// ending early is FAIL_READ. The 7FFFFFFF rows claim huge lengths that the data does not hold
    /// and must also end in a code, not an exception.
    /// </summary>
    [Theory]
    [InlineData("95 05 A0 90 90 01", NONE)]
    [InlineData("93 05 A0 90", DATA_MISSING)]
    [InlineData("94 05 A0 90", FAIL_READ)]
    [InlineData("94 05 C0 90 90", TYPE_DONT_MATCH)]
    [InlineData("94 05 C1 90 90", GENERIC)]
    [InlineData("94 05 DB7FFFFFFF 90 90", GENERIC)]
    [InlineData("94 05 A0 DD7FFFFFFF 90", FAIL_READ)]
    [InlineData("DD7FFFFFFF 05 A0 90 90", FAIL_READ)]
    public void ASafePassAnswersWithACode(string hex, MetaIoError expected)
    {
        var record = new ConfOpponents();
        Assert.Equal(expected, Meta.SyncSafe(Wire.Reading(hex), ref record));
    }

    [Fact]
    public void OptionalFieldsKeepTheirValueAndTheNextFieldIsStillFound()
    {
        // The first three fields meet values of the wrong kind ("x", "y" and 1) and keep what they
        // held, yet each uses up its value, so last gets the 7. By then the four values are spent,
        // and absent keeps its 3.
        var ctx = Wire.Reading("94 A178 A179 01 07");
        (int number, int last, int absent) = (1, 0, 3);
        List<int> list = [2];
        var record = new ConfVec3 { x = 4 };

        Meta.ensure(ctx.reader!.BeginContainer());
        Meta.Sync(ctx, ref number, MetaSyncFieldOpts.SKIP_OPTIONAL);
        Meta.Sync(ctx, list, MetaSyncFieldOpts.SKIP_OPTIONAL);
        Meta.Sync(ctx, record, MetaSyncFieldOpts.SKIP_OPTIONAL);
        Meta.Sync(ctx, ref last);
        Meta.Sync(ctx, ref absent, MetaSyncFieldOpts.SKIP_OPTIONAL);

        Assert.Equal((1, 2, 4f, 7, 3), (number, list.Single(), record.x, last, absent));
    }

    [Fact]
    public void MaskedOutFieldsAreNeitherWrittenNorRead()
    {
        static void Pass(MetaSyncContext ctx, long mask, int[] fields)
        {
            var bits = new Meta.BitfieldsContext(ctx, mask);
            // Bits past the last field do not count: 0b1101 with three fields gives two, for the
            // first and the third.
            int size = Meta.MASK_HEADER_FIELDS_COUNT + Meta.GetDirtyFieldsCount(mask, fields.Length);
            Meta.ensure(ctx.is_read ? ctx.reader!.BeginContainer() : ctx.writer!.BeginContainer(size));
            bits.SyncMaskHeader();
            for (int i = 0; i < fields.Length; i++)
            {
                // GetNextOpts takes no index, so it must be called once for each field, in field
                // order, even for one that is masked out.
                Meta.Sync(ctx, ref fields[i], bits.GetNextOpts());
            }
        }

        byte[] bytes = Wire.Write(ctx => Pass(ctx, 0b1101, [1, 2, 3]), MetaSyncContextOpts.USE_MASK);
        int[] read = [9, 9, 9];
        // The mask passed here is 0; the one that counts is read from the header, 0D in the bytes
        // below.
        Pass(Wire.Reading(bytes, MetaSyncContextOpts.USE_MASK), 0, read);

        Assert.Equal("94C00D0103", Convert.ToHexString(bytes));
        Assert.Equal([1, 9, 3], read);
    }

    [Fact]
    public void PolymorphicListsComeBackAsTheirOwnClasses()
    {
        List<ConfBase> written = [new ConfHealth { hp = 3 }, new ConfFinalJump { max_fov = 90 }];
        byte[] bytes = Wire.Write(ctx => Meta.SyncGeneric(ctx, written));
        List<ConfBase> read = [new ConfBase()];
        Meta.SyncGeneric(Wire.Reading(bytes), read);

        Assert.Equal(written.Select(r => (r.GetType(), Wire.Hex(r))), read.Select(r => (r.GetType(), Wire.Hex(r))));
        // The second record is a ConfFinalJump, which a list of ConfHealth cannot hold.
        Assert.Throws<InvalidCastException>(() => Meta.SyncGeneric(Wire.Reading(bytes), new List<ConfHealth>()));
        Assert.Equal(TYPE_DONT_MATCH, Assert.Throws<MetaException>(() => Meta.SyncGeneric(Wire.Reading("91 07"), null)).err);
    }
}
