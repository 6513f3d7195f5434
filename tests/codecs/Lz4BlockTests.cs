/*
 * Checks that Lz4Block.Decode takes the output length from the block itself and not from the four
 * bytes stored in front of it, and that malformed or oversized blocks end in InvalidDataException.
 */
namespace Quorvel.Codecs.Tests;

public class Lz4BlockTests
{
    [Theory]
    [InlineData(100_000u)]
    [InlineData(0u)]
    [InlineData(1000u)]
    [InlineData(uint.MaxValue)]
    public void TheBlockDecidesTheLengthWhateverIsStored(uint storedLength)
    {
        byte[] data = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i / 5000))];
        byte[] packed = Lz4Block.Encode(data);
        // Writes over the first four bytes only, so the compressed data behind them stays as
        // Encode left it.
        BitConverter.TryWriteBytes(packed, storedLength);

        byte[] buffer = [];
        int length = Lz4Block.Decode(packed, ref buffer);

        Assert.Equal(data, buffer[..length]);
        Assert.InRange(buffer.Length, data.Length, 2 * data.Length);
    }

    [Theory]
    [InlineData("0100")]
    [InlineData("FFFFFFFF" + "5061")] // five literals announced, one there
    [InlineData("10000000" + "1061FF00506162636465")] // a match that starts before the output does
    public void MalformedBlocksAreRefused(string hex)
    {
        byte[] buffer = [];
        Assert.Throws<InvalidDataException>(() => Lz4Block.Decode(Convert.FromHexString(hex), ref buffer));
    }

    [Fact]
    public void OutputStopsAtTheCap()
    {
        // One literal, then a match whose length grows by 255 with each byte.
        var longMatch = Enumerable.Repeat((byte)255, Lz4Block.MaxDecodedLength / 255 + 1);
        // The division rounds down, and the one byte added makes up for it: the bytes of 255 alone
        // add up to more than MaxDecodedLength.
        byte[] bomb = [255, 255, 255, 255, 0x1F, 0, 1, 0, .. longMatch, 0, 0x50, 0, 0, 0, 0, 0];
        byte[] buffer = [];
        Assert.Throws<InvalidDataException>(() => Lz4Block.Decode(bomb, ref buffer));
    }
}
