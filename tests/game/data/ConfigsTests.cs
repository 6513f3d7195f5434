/*
 * Checks how Configs loads a bundle, finds and shares its records, and reports damage. A bundle
 * holds an index of entries followed by payloads; Load reads the index, and payloads are decoded
 * when a record is asked for. Some tests use the shipped bundle, others build a tiny one with
 * OneEntry and Bundle. Strict verification decides whether damage raises an exception or gives
 * false or null, and both ways are tested.
 */
using System.Text;
using MessagePack;
using Quorvel.Codecs;
using Quorvel.Data;

namespace Quorvel.Tests;

public class ConfigsTests : StageTest
{
    /// <summary>
    /// The empty first choice is deliberate: an index that is not an array raises an exception with
    /// an empty message.
    /// </summary>
    private const string DocumentedErrors =
        @"^(|Header read error: .+|Unknown format(: \d+)?|bad (array|format|id|strid|classid|offset|size)|0 id|0 size for \d+"
        + @"|Duplicate id: \d+\(\d+\) [12]|Bad config read \d+ [A-Z_]+|Bad config cast \d+)$";

    private static readonly byte[] Health = Wire.Write(new ConfHealth { strid = "@health", hp = 3 });

    private static byte[] Shipped => Resources.ReadBytes("ext_config/configs/packed_bundle")!;

    [Fact]
    public void TheBuildPacksEveryRecordThatTheGameLooksUp()
    {
        var configs = Load(Shipped);

        // Loading alone decodes no record.
        Assert.Equal(0, configs.Resolved);
        Assert.True(configs.stats_bin > 0 && configs.stats_lz4 > 0);
        Assert.True(configs.Get<ConfMainCamera>("@main_camera").target_offset.y > 0);
        Assert.True(configs.Get<ConfHealth>("@health").hp > 0);
        Assert.True(configs.Get<ConfFinalJump>("@final_jump").max_fov > 0);
        Assert.NotEmpty(configs.Get<ConfOpponents>("@opponents").nicknames);
        Assert.NotEmpty(configs.Get<ConfDailyRewards>("@daily_rewards").items);
        Assert.All(["@difficulty/enemy", "@difficulty/boss"], id =>
        {
            var bot = configs.Get<ConfBotDifficulty>(Configs.ID(id));
            Assert.Equal(id, bot.strid);
            Assert.True(bot.distance_disabled < bot.distance_enabled);
        });
        // The id is the 28-bit CRC of the source file's name, with its extension and without the
        // at sign.
        Assert.Equal(Hash.CRC28("main_camera.conf.js"), configs.ValidID("@main_camera"));
    }

    [Fact]
    public void RecordsAreSharedUntilReleased()
    {
        var configs = Load(OneEntry(ConfEntry.FMT_BIN, Health));
        Assert.Null(configs.Find<ConfFinalJump>("@health"));
        // The request for the wrong type gave null, but the record was decoded and stays counted.
        Assert.Equal(1, configs.Resolved);
        var first = configs.Get<ConfHealth>("@health");
        // Health sets no id, so the 7 comes from the index entry.
        Assert.Equal(7u, first.id);

        configs.MarkReleased(first);
        // A marked record is still handed out until the purge, after which a lookup decodes a new
        // object.
        Assert.Same(first, configs.Get<ConfBase>(7));
        configs.PurgeMarkedToRelease();
        var second = configs.Get<ConfHealth>(7);
        Assert.NotSame(first, second);

        configs.Release(second);
        // Releasing the same record twice must leave the count at 0, not below.
        configs.Release(second);
        Assert.Equal(0, configs.Resolved);
        Assert.Equal("Invalid config: @wealth", Assert.Throws<Exception>(() => configs.Get<ConfHealth>("@wealth")).Message);
    }

    [Fact]
    public void TypeQueriesAndWalksDecodeOnlyWhatTheyHandOut()
    {
        var configs = Load(Shipped);
        uint id = Configs.ID("@health");
        // The last argument asks for an exact type: a ConfHealth entry passes as ConfBase only
        // when it is false.
        Assert.Equal((true, false), (configs.EntryExists<ConfBase>(id, false), configs.EntryExists<ConfBase>(id, true)));

        // Returning false ends the walk, so just the first record is decoded.
        configs.Foreach<ConfBase>(_ => false);
        Assert.Equal(1, configs.Resolved);

        List<string> bots = [];
        configs.Foreach<ConfBotDifficulty>(bot => bots.Add(bot.strid));
        Assert.Equal(["@difficulty/boss", "@difficulty/enemy"], bots);
    }

    [Fact]
    public void CompressedAndReferencedPayloadsDecode()
    {
        string file = Folder.Write("health.bin", Health);
        byte[] understated = Lz4Block.Encode(Health);
        // Lowers the declared length to less than the real one; decoding must still return the
        // whole record.
        understated[0] = 1;

        Assert.Equal(3, Load(OneEntry(ConfEntry.FMT_LZ4, understated)).Get<ConfHealth>(7).hp);
        // For this format the payload is a path in UTF-8, and the record is read from that file.
        Assert.Equal(3, Load(OneEntry(ConfEntry.FMT_FILE_REF, Encoding.UTF8.GetBytes(file))).Get<ConfHealth>(7).hp);
    }

    /// <summary>
    /// An entry lists format, id, strid hash, class id, offset and size, and may carry more, as the
    /// "extra" case shows. The number ending a duplicate message tells what was repeated: 1 the id,
    /// 2 the strid hash. In the last case entries 1 and 2 share a hash of 0 without being
    /// duplicates; 3 and 4 share 5 and are.
    /// </summary>
    [Theory]
    [InlineData("7", "")]
    [InlineData("[7]", "bad array")]
    [InlineData("[[4,1,0,0,0,1]]", "Unknown format: 4")]
    [InlineData("[[0,0,0,0,0,1]]", "0 id")]
    [InlineData("[[0,1,null,0,0,1]]", "bad strid")]
    [InlineData("[[0,1,0,0,0]]", "bad size")]
    [InlineData("[[0,1,0,0,0,-1]]", "bad size")]
    [InlineData("[[0,1,0,0,0,0]]", "0 size for 1")]
    [InlineData("[[0,1,5,0,0,1,[\"extra\"]],[0,1,6,0,0,1]]", "Duplicate id: 1(6) 1")]
    [InlineData("[[0,1,0,0,0,1],[0,2,0,0,0,1],[0,3,5,0,0,1],[0,4,5,0,0,1]]", "Duplicate id: 4(5) 2")]
    public void ABadIndexRaisesOrAnswersFalse(string index, string message)
    {
        Assert.Equal(message, Assert.Throws<Exception>(() => Load(Bundle(index, []))).Message);
        Assert.False(new Configs { strict_loading_verification = false }.Load(new MemoryStream(Bundle(index, []))));
    }

    /// <summary>
    /// The first payload is a MessagePack array of three elements where the second has four, so
    /// data is missing. The second is whole, but its declared size goes far beyond the bundle. The
    /// third declares an LZ4 length that its single remaining byte cannot supply.
    /// </summary>
    [Theory]
    [InlineData(ConfEntry.FMT_BIN, "9305A001", 4, "DATA_MISSING")]
    [InlineData(ConfEntry.FMT_BIN, "9405A00101", int.MaxValue, "FAIL_READ")]
    [InlineData(ConfEntry.FMT_LZ4, "FFFFFFFF50", 5, "GENERIC")]
    public void ABadPayloadRaisesOrAnswersNull(uint format, string hex, int size, string code)
    {
        var configs = Load(OneEntry(format, Convert.FromHexString(hex), size));
        Assert.Equal("Bad config read 7 " + code, Assert.Throws<Exception>(() => configs.Find<ConfHealth>(7)).Message);

        // The switch is read at lookup as well, so it still takes effect after loading.
        configs.strict_loading_verification = false;
        Assert.Null(configs.Find<ConfHealth>(7));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("pipe")]
    [InlineData("link to pipe")]
    [InlineData("oversized")]
    [InlineData("folder")]
    [InlineData("missing")]
    public async Task AReferencedFileIsReadOnlyWhenItIsARegularFileWithinTheCap(string name)
    {
        var path = name.StartsWith('/') ? name : Folder.File(name);
        // Matches "link to pipe" too, since the link needs a pipe to point to.
        if (name.EndsWith("pipe", StringComparison.Ordinal))
        {
            Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Pipes in the file system are Unix's");
            // C# has no octal literals, so the mode is parsed from text in base 8.
            Assert.Equal(0, MakeFifo(Folder.File("pipe"), Convert.ToUInt32("600", 8)));
        }

        if (name == "link to pipe")
        {
            File.CreateSymbolicLink(path, Folder.File("pipe"));
        }
        else if (name == "oversized")
        {
            using var sparse = File.Create(path);
            // Setting the length writes no data, so a file one byte over the cap costs little to
            // make.
            sparse.SetLength(Lz4Block.MaxDecodedLength + 1L);
        }
        else if (name == "folder")
        {
            Directory.CreateDirectory(path);
        }

        var configs = Load(OneEntry(ConfEntry.FMT_FILE_REF, Encoding.UTF8.GetBytes(path)));
        var cancel = TestContext.Current.CancellationToken;
        var read = Task.Run(() => Record.Exception(() => configs.Find<ConfHealth>(7)), cancel);
        // WhenAny returns whichever task ends first, so a read that blocks yields the delay and
        // fails here.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10), cancel)));
        Assert.Equal("Bad config read 7 FAIL_READ", (await read)?.Message);
    }

    [Fact]
    public void ADamagedBundleGivesRecordsOrADocumentedError()
    {
        Assert.All(Wire.Damaged(Shipped, mutations: 5000), bytes =>
        {
            // The counter covers the current thread alone, so loading and walking must stay on it.
            // Each damaged copy may allocate up to 1,048,576 bytes, which catches a corrupt length
            // that is trusted for an allocation.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var configs = new Configs();
            bool readsAFile = false;
            var error = Record.Exception(() =>
            {
                configs.Load(new MemoryStream(bytes));
                configs.Foreach(entry =>
                {
                    // Set before the read, so after an error it describes the entry that failed.
                    readsAFile = entry.format == ConfEntry.FMT_FILE_REF;
                    configs.Get<ConfBase>(entry.id);
                });
            });

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
            // A damaged path can be malformed or lead nowhere, so file and argument errors are
            // accepted, but only for an entry that refers to a file. Anything else must be a plain
            // Exception with a documented message.
            if (!(error is null or InvalidDataException || (readsAFile && error is IOException or ArgumentException)))
            {
                Assert.Matches(DocumentedErrors, Assert.IsType<Exception>(error).Message);
            }
        });
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    private static Configs Load(byte[] bundle)
    {
        var configs = new Configs();
        Assert.True(configs.Load(new MemoryStream(bundle)));
        return configs;
    }

    /// <summary>
    /// The size can be given apart from the payload, so a test can declare more bytes than there
    /// are. The id is 7 and the offset 0.
    /// </summary>
    private static byte[] OneEntry(uint format, byte[] payload, int? size = null) =>
        Bundle($"[[{format},7,{Hash.CRC32("@health")},{ConfHealth.STATIC_CLASS_ID},0,{size ?? payload.Length}]]", payload);

    private static byte[] Bundle(string indexJson, byte[] payloads)
    {
        byte[] index = MessagePackSerializer.ConvertFromJson(indexJson);
        // Five leading bytes come first, then the index length in four bytes, the index and the
        // payloads. Entry offsets count from the start of the payloads, which is why OneEntry uses
        // 0.
        return [1, 0, 0, 0, 0, .. BitConverter.GetBytes(index.Length), .. index, .. payloads];
    }
}
