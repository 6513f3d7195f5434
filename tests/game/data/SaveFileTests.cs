/*
 * Checks the encrypted save file from outside and from within: what is written is opened with an
 * independently spelled key derivation and MessagePack reader, and missing, broken or blocked
 * files are given to the loader and the writer. The constructor registers one wallet with a new
 * GameData, so a load hands it the stored items and a save collects its coins again. Tests that
 * need an existing save first write Fixture to game.dat. The Persister tests go beneath GameData
 * and pass the record, paths and password themselves.
 */
using System.Security.Cryptography;
using System.Text;
using Kestrum;
using MessagePack;
using Quorvel.Data;
using static Quorvel.Data.GameData;

namespace Quorvel.Tests;

public class SaveFileTests : StageTest
{
    /// <summary>
    /// Has to equal the password that GameData uses, because DeriveKey opens a file written by
    /// SaveLocal; Fixture is tied to it too.
    /// </summary>
    private const string Password = "1-ecived";

    // [["ext-7",[42,"Pip"],[[1,300,-5]]],["",[0,""],[]]], zero-filled and put through
    // `openssl enc -aes-128-cbc -nopad` with the key of this password and the shipped salt and vector.
    private static readonly byte[] Fixture =
        Convert.FromHexString("C21CE15E1074A67737CAFA5686173C1041050CB51209CFCEB326C7E402ADB21A");

    private readonly Wallet _wallet = new();
    private readonly GameData _data;

    public SaveFileTests()
    {
        _data = new GameData("1.0");
        _data.RegisterPersistentStructure(_wallet);
    }

    [Fact]
    public void AFileMadeElsewhereLoadsAndOursDecryptsStraightFromTheFormat()
    {
        Folder.Write("game.dat", Fixture);
        // The 27 bytes are the record without its fill: 1 for the outer array, 20 for the first
        // part and 6 for the second. Five zeros bring it to 32, two cipher blocks.
        Assert.Equal(new(LoadOrCreateStatus.LOAD, new(PersistCode.OK, bytes: 27)), _data.TryLoadOrCreateNew());
        Assert.Equal((-5, "ext-7", 42u), (_wallet.Coins, _data.EXT_ID, _data.PLAYER_ID));

        _wallet.Coins = 900;
        // No AllowSaves comes first: after a successful load the save goes through, unlike in the
        // tests that start without a file.
        Assert.True(_data.SaveLocal().IsOk());

        using var aes = Aes.Create();
        aes.Key = DeriveKey();
        aes.IV = Encoding.UTF8.GetBytes(Settings.VIKey);
        // Without padding removal the zeros behind the record stay in the result, where they are
        // checked below.
        byte[] plain = aes.DecryptCbc(File.ReadAllBytes(_data.DATA_FILE), aes.IV, PaddingMode.None);
        var reader = new MessagePackReader(plain);
        var json = new StringWriter();
        MessagePackSerializer.ConvertToJson(ref reader, json);
        // The wallet adds a new item that sets just the amount, so the other two numbers are 0 and
        // the loaded item is replaced, not kept beside it. The name "Pip" does not survive the
        // round trip either.
        Assert.Equal("""[["ext-7",[42,""],[[0,0,900]]],["",[0,""],[]]]""", json.ToString());
        Assert.Equal(new byte[32 - reader.Consumed], plain[(int)reader.Consumed..]);
        Assert.Equal([Folder.File("game.dat")], Directory.GetFiles(Folder.Path, "game*"));
    }

    /// <summary>
    /// 32 characters fill two 16-byte blocks exactly and gain no third, as PKCS7 padding would add;
    /// 33 grow to 48. Decrypt has to drop the fill to give the same text back.
    /// </summary>
    [Theory]
    [InlineData(32, 32)]
    [InlineData(33, 48)]
    public void TextIsFilledUpToWholeBlocksOnly(int length, int encryptedLength)
    {
        string text = new('x', length);
        string encrypted = AES.Encrypt(text, Password);
        Assert.Equal((encryptedLength, text), (Convert.FromBase64String(encrypted).Length, AES.Decrypt(encrypted, Password)));
    }

    [Fact]
    public void WithoutAFileTheStateIsNewAndSavingWaitsUntilItIsAllowed()
    {
        Assert.Equal(new(LoadOrCreateStatus.NEW, new(PersistCode.NO_FILE)), _data.TryLoadOrCreateNew());
        Assert.EndsWith($"Loading from file: {_data.DATA_FILE}(NO_FILE())\n", Logged[^1].Text);

        // Permission is counted, not switched. It starts one short, so allow, forbid, forbid,
        // allow leaves it one short again: SaveLocal reports success but writes nothing until one
        // more AllowSaves.
        _data.AllowSaves();
        _data.ForbidSaves();
        _data.ForbidSaves();
        _data.AllowSaves();
        Assert.True(_data.SaveLocal().IsOk());
        Assert.False(File.Exists(_data.DATA_FILE));

        _data.AllowSaves();
        Assert.True(_data.SaveLocal().IsOk() && File.Exists(_data.DATA_FILE));
    }

    /// <summary>
    /// A rename is sure to outlast a power cut only once its folder is synced, so the order counts
    /// as well as the number. Two settings writes with two renames each and one save make five
    /// pairs.
    /// </summary>
    [Fact]
    public void EachRenameOfTheSaveOrTheSettingsIsFollowedBySyncingTheirFolder()
    {
        using var trace = SyscallTrace.Start();
        Assert.SkipWhen(trace is null, "Needs strace, allowed to attach to this process");
        var settings = Folder.File("settings.json");
        AtomicFile.Write(settings, stream => stream.WriteByte(1), settings + ".bak");
        AtomicFile.Write(settings, stream => stream.WriteByte(2), settings + ".bak");
        _data.AllowSaves();
        Assert.True(_data.SaveLocal().IsOk());

        // An fsync counts when the trace shows the folder itself between angle brackets; syncs of
        // the files inside it become null and drop out.
        var steps = trace.Calls().Select(call => call switch
        {
            _ when call.Contains("rename", StringComparison.Ordinal) && call.Contains(Folder.Path + "/") => "rename",
            _ when call.Contains(" fsync(", StringComparison.Ordinal) && call.Contains($"<{Folder.Path}>") => "sync",
            _ => null,
        });
        // Each settings write renames its backup into place, then the file itself.
        Assert.Equal(
            ["rename", "sync", "rename", "sync", "rename", "sync", "rename", "sync", "rename", "sync"],
            steps.OfType<string>());
    }

    /// <summary>
    /// Fails at three stages: a record that was not reset gives DATA_ERR, an empty password
    /// NO_SECRET, and a folder in place of the temporary file IO_ERR. None may touch the save.
    /// </summary>
    [Fact]
    public void AFailedWriteLeavesTheOldFileUntouched()
    {
        string path = Folder.Write("game.dat", Fixture);
        string blocked = Directory.CreateDirectory(Folder.File("blocked")).FullName;
        var save = new DataSave();

        Assert.Equal(PersistCode.DATA_ERR, Persister.SaveToFile(save, path, Password).code);
        save.reset();
        Assert.Equal(PersistCode.NO_SECRET, Persister.SaveToFile(save, path, "").code);
        Assert.Equal(
            $"IO_ERR(IO write error: Can't create file: {blocked})",
            Persister.DoSaveToFile(save, path, blocked, Password).ToString());
        Assert.Equal(Fixture, File.ReadAllBytes(path));
    }

    [Fact]
    public void ALinkInPlaceOfTheTemporaryFileIsReplacedNotWrittenThrough()
    {
        string path = Folder.Write("game.dat", Fixture);
        string outside = Folder.Write("outside", [7]);
        string temporary = File.CreateSymbolicLink(Folder.File("game.dat.~0.5"), outside).FullName;
        var save = new DataSave();
        save.reset();

        Assert.True(Persister.DoSaveToFile(save, path, temporary, Password).IsOk());

        Assert.Equal([7], File.ReadAllBytes(outside));
        // File.Exists follows links and the outside file is still there, so false means that the
        // link itself is gone.
        Assert.False(File.Exists(temporary));
        Assert.NotEqual(Fixture, File.ReadAllBytes(path));
    }

    [Fact]
    public void ADamagedFileGivesARecordOrADocumentedError()
    {
        var save = new DataSave { local = new() { ext_id = "ext", items = [.. new DataItem[12]] }, remote = new() };
        // AES.Encrypt returns Base64, while the save file holds the raw bytes.
        byte[] Encrypt(byte[] plain) => Convert.FromBase64String(AES.Encrypt(plain, Password));

        // Damage to the cipher text scrambles whole blocks; damage under the cipher reaches single headers.
        var files = Wire.Damaged(Encrypt(Wire.Write(save)), 1000).Concat(Wire.Damaged(Wire.Write(save), 1000).Select(Encrypt));
        Assert.All(files, bytes =>
        {
            var read = new DataSave();
            var result = Persister.LoadFromFile(ref read, Folder.Write("game.dat", bytes), Password);
            // Cipher text that is not whole blocks gives IO_ERR, and no other damage may: a cut to
            // 17 bytes does, cuts to 16 or 0 do not.
            Assert.Equal(bytes.Length % 16 != 0, result.code == PersistCode.IO_ERR);
            // Damaged bytes can still happen to parse; the record must then be sound enough to be
            // written again.
            Assert.True(result.IsOk() ? Wire.Write(read).Length > 0 : result.code is PersistCode.DATA_ERR or PersistCode.IO_ERR);
        });
    }

    [Theory]
    [InlineData(true, "ext-7")]
    [InlineData(false, "")]
    public void ResettingProgressKeepsOnlyTheIdentityIfAsked(bool preserveIdentity, string extId)
    {
        Folder.Write("game.dat", Fixture);
        _data.Load();
        _data.RememberSuccessfulSave();
        _data.ResetProgress(preserveIdentity);
        Assert.False(_data.CanSave);

        _data.RegisterPersistentStructure(_wallet);
        _data.Load();
        // The first load left -5 in the wallet, so 0 shows that the second load reached it and
        // brought no items.
        Assert.Equal((0, extId, extId), (_wallet.Coins, _data.EXT_ID, _data.GetLastSuccessfulSaveExtId()));
    }

    [Fact]
    public void DiagnosticsHoldADigestOfTheDeviceIdAndNeverTheId()
    {
        const string Digest = "03204de92e11fc8c528139be419065920eb83dbff1a4663bbea455aa6e9702bd";
        var missing = new PersistError(PersistCode.NO_FILE);
        // While no successful save is remembered, a missing file is nothing to report. After
        // RememberSuccessfulSave the same error makes the diagnostics fail.
        Assert.True(_data.CollectSaveDiagnostics(missing).IsOk());

        _data.RememberSuccessfulSave();
        var diagnostics = _data.CollectSaveDiagnostics(missing);

        Assert.False(diagnostics.IsOk());
        Assert.Equal(Digest, StoredSettings.GetString("last_save_device_id"));
        Assert.EndsWith($"persist.error: NO_FILE(), device ids: {Digest} vs {Digest}, ", diagnostics.ToString());
    }

    // The first block of PBKDF2, spelled out so that it shares nothing with the code under test.
    private static byte[] DeriveKey()
    {
        // PBKDF2 starts from the salt followed by the block number in four big-endian bytes, here
        // 1.
        byte[] round = [.. Encoding.UTF8.GetBytes(Settings.SaltKey), 0, 0, 0, 1];
        var key = new byte[16];
        for (int i = 0; i < 1000; i++)
        {
            round = HMACSHA1.HashData(Encoding.UTF8.GetBytes(Password), round);
            // Zip stops at the 16 bytes of the key, while round keeps all 20 bytes of the HMAC for
            // the next pass.
            key = [.. key.Zip(round, (a, b) => (byte)(a ^ b))];
        }

        return key;
    }

    /// <summary>
    /// Folds the items into one number and writes that back as a single item: amounts of 2 and 3
    /// would return as one item of 5.
    /// </summary>
    private sealed class Wallet : IPersistent
    {
        public int Coins { get; set; }

        public void Load(DataGame data_game) => Coins = data_game.items.Sum(item => item.amount);

        public void Save(DataGame data_game) => data_game.items.Add(new DataItem { amount = Coins });
    }
}
