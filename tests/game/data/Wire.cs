using marlo;

namespace Quorvel.Tests;

/// <summary>Records to and from the bytes that they are stored as.</summary>
internal static class Wire
{
    public static byte[] Write(Action<MetaSyncContext> pass, MetaSyncContextOpts opts = MetaSyncContextOpts.NONE)
    {
        var stream = new MemoryStream();
        pass(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), opts));
        return stream.ToArray();
    }

    public static byte[] Write(IMetaStruct record) => Write(ctx => Meta.Sync(ctx, record));

    public static string Hex(IMetaStruct record) => Convert.ToHexString(Write(record));

    public static MetaSyncContext Reading(byte[] bytes, MetaSyncContextOpts opts = MetaSyncContextOpts.NONE) =>
        MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(new MemoryStream(bytes)), opts);

    public static MetaSyncContext Reading(string hex) => Reading(Convert.FromHexString(hex.Replace(" ", "")));

    /// <summary>Every truncation of the bytes, then seeded copies with a few bytes overwritten.</summary>
    public static IEnumerable<byte[]> Damaged(byte[] intact, int mutations)
    {
        // Headers of long raws, arrays and maps do the most harm, so they come up more often than chance would have it.
        byte[] harmful = [0xDB, 0xDD, 0xDF, 0xD2, 0x7F, 0xFF];
        var random = new Random(20240);
        for (int length = 0; length < intact.Length; length++)
        {
            yield return intact[..length];
        }

        for (int i = 0; i < mutations; i++)
        {
            byte[] copy = [.. intact];
            for (int hits = random.Next(1, 4); hits > 0; hits--)
            {
                copy[random.Next(copy.Length)] = random.Next(3) == 0 ? random.GetItems(harmful, 1)[0] : (byte)random.Next(256);
            }

            yield return copy;
        }
    }
}
