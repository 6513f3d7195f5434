/*
 * Tests MsgPackWriter and MsgPackReader against the MessagePack library in both directions, and
 * then feeds the reader malformed and deeply nested input. The two exchange tests share Integers
 * and Lengths, read the values back in exactly the order they were written, and end by checking
 * that nothing is left over. Over makes a reader from hex text, and Next moves a reader on by one
 * item and returns it.
 */
using System.Buffers;
using MessagePack;

namespace Quorvel.Codecs.Tests;

public class MsgPackTests
{
    // Both sides of every width at which a form changes.
    private static readonly long[] Integers =
    [
        .. from bits in new[] { 0, 5, 7, 8, 15, 16, 31, 32, 63 }
           from sign in new[] { 1, -1 }
           from step in new[] { -1, 0, 1 }
           select sign * (1L << bits) + step,
    ];

    private static readonly int[] Lengths = [0, 15, 16, 31, 32, 255, 256, 65_535, 65_536];

    [Fact]
    public void AnotherImplementationReadsWhatWeWrite()
    {
        var stream = new MemoryStream();
        var ours = new MsgPackWriter(stream);
        // For 7 bits the list holds 127, 128, 129 and -129, -128, -127. For 63 bits the sums wrap
        // round: 1L << 63 is long.MinValue, and one less is long.MaxValue.
        foreach (long value in Integers)
        {
            ours.WriteSigned(value);
            ours.WriteUnsigned((ulong)value);
            ours.WriteDouble(value / 3.0);
        }

        foreach (int length in Lengths)
        {
            ours.WriteArrayHeader(length);
            ours.WriteString(new string('x', length));
        }

        var theirs = new MessagePackReader(stream.ToArray());
        foreach (long value in Integers)
        {
            Assert.Equal((value, (ulong)value, value / 3.0), (theirs.ReadInt64(), theirs.ReadUInt64(), theirs.ReadDouble()));
        }

        foreach (int length in Lengths)
        {
            Assert.Equal((length, new string('x', length)), (theirs.ReadArrayHeader(), theirs.ReadString()));
        }

        Assert.True(theirs.End);
    }

    [Fact]
    public void WeReadWhatAnotherImplementationWrites()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Without OldSpec the library would use str8 for texts of 32 to 255 bytes, which
        // MsgPackReader refuses.
        var theirs = new MessagePackWriter(buffer) { OldSpec = true };
        foreach (long value in Integers)
        {
            theirs.Write(value);
            theirs.Write(value / 3f);
        }

        foreach (int length in Lengths)
        {
            theirs.WriteMapHeader(length);
            // The letter takes two bytes in UTF-8, so 16 of them already pass the 31-byte limit of
            // the shortest form.
            theirs.Write(new string('я', length));
        }

        theirs.Flush();
        var ours = new MsgPackReader(new MemoryStream(buffer.WrittenSpan.ToArray()));
        foreach (long value in Integers)
        {
            Assert.Equal((value, value / 3f), (Next(ours).AsInt64(), Next(ours).AsFloat()));
        }

        foreach (int length in Lengths)
        {
            Assert.Equal(length, Next(ours).Length);
            Assert.True(Next(ours).IsRaw);
            Assert.Equal(new string('я', length), ours.ReadRawString());
        }

        Assert.False(ours.Read());
    }

    [Theory]
    [InlineData("C1")]
    [InlineData("C40100")] // bin and str8 belong to the newer format
    [InlineData("D90141")]
    [InlineData("CD01")]
    [InlineData("A36162")]
    [InlineData("DB7FFFFFFF00")]
    [InlineData("DDFFFFFFFF")]
    public void MalformedItemsAreRefused(string hex) => Assert.Throws<InvalidDataException>(() => Over(hex).Read());

    [Fact]
    public void SkippingIsBoundedByTheDataAndByDepth()
    {
        // An array of three items (a text, an array and a map), and behind it 42, which Next must
        // find.
        var reader = Over("93" + "A178" + "920203" + "8204050607" + "2A");
        Assert.True(reader.Skip());
        Assert.Equal(42, Next(reader).AsInt32());

        Assert.False(Over("DF7FFFFFFF01").Skip());
        // A million arrays, one inside the other: recursion without a limit would overflow the
        // stack, which .NET cannot catch.
        Assert.Throws<InvalidDataException>(() => Over(string.Concat(Enumerable.Repeat("91", 1_000_000))).Skip());
    }

    private static MsgPackReader Over(string hex) => new(new MemoryStream(Convert.FromHexString(hex)));

    private static MsgPackItem Next(MsgPackReader reader)
    {
        Assert.True(reader.Read());
        return reader.Item;
    }
}
