/*
 * Checks that stored values outlast a restart, a damaged file and a failed write. The tests change
 * values through StoredSettings, let frames or Restart carry them to the JSON file in the test's
 * folder, and then read them back or look at the files. A save goes by way of a neighbouring file
 * ending in .tmp, whose place two of the tests occupy beforehand.
 */
namespace Quorvel.Engine.Tests;

public sealed class StoredSettingsTests : EngineTest
{
    private string SettingsPath => Path.Combine(Folder, "settings.json");

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        StoredSettings.SetInt("int", int.MinValue);
        StoredSettings.SetFloat("float", 0.22f);
        StoredSettings.SetFloat("infinite", float.PositiveInfinity);
        StoredSettings.SetString("text", "\"Привет\"\n");
        StoredSettings.SetInt("gone", 1);
        StoredSettings.Delete("gone");

        Restart();

        Assert.Equal(int.MinValue, StoredSettings.GetInt("int"));
        Assert.Equal(0.22f, StoredSettings.GetFloat("float"));
        Assert.Equal(float.PositiveInfinity, StoredSettings.GetFloat("infinite"));
        Assert.Equal("\"Привет\"\n", StoredSettings.GetString("text"));
        // A value of another type counts as missing, so the fallback comes back.
        Assert.Equal(7, StoredSettings.GetInt("text", 7));
        Assert.False(StoredSettings.Has("gone"));
    }

    [Fact]
    public void AChangeReachesTheDiskWithoutQuitting()
    {
        StoredSettings.SetInt("coins", 5);

        Frames();

        // No frames run during this wait, so the write has to finish without them.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(SettingsPath), TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"coins": {"int": 2""")]
    [InlineData("[2]")]
    [InlineData("""{"coins": {"int": 1e99}}""")]
    [InlineData("""{"coins": {}}""")]
    public void ADamagedFileIsSetAsideAndTheLastGoodOneUsed(string damage)
    {
        StoredSettings.SetInt("coins", 1);
        Restart();
        StoredSettings.SetInt("coins", 2);

        // The first restart leaves a file with 1, the second one with 2, and the damage then
        // overwrites the latter. So the value read afterwards is 1, from the save before.
        Restart(() => File.WriteAllText(SettingsPath, damage));

        Assert.Equal(1, StoredSettings.GetInt("coins"));
        Assert.Equal(damage, File.ReadAllText(SettingsPath + ".damaged"));
    }

    [Fact]
    public void AFolderInTheWayOfTheWriteKeepsTheOldValues()
    {
        StoredSettings.SetInt("coins", 1);
        Restart();
        Directory.CreateDirectory(SettingsPath + ".tmp");

        StoredSettings.SetInt("coins", 2);
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Frames();
                return StoredSettings.Trouble is not null;
            },
            TimeSpan.FromSeconds(30)));
        // The failed write loses nothing in memory. Only the restart, which reads the file of the
        // first save, goes back to 1.
        Assert.Equal(2, StoredSettings.GetInt("coins"));
        Restart();

        Assert.Equal(1, StoredSettings.GetInt("coins"));
    }

    [Fact]
    public void ALinkInPlaceOfTheTemporaryFileIsReplacedNotWrittenThrough()
    {
        var outside = Path.GetTempFileName();
        File.WriteAllText(outside, "keep");
        // A save that followed the link would change the outside file, so it has to put a file of
        // its own in this place.
        File.CreateSymbolicLink(SettingsPath + ".tmp", outside);

        StoredSettings.SetInt("coins", 2);
        Restart();

        Assert.Equal(2, StoredSettings.GetInt("coins"));
        Assert.Equal("keep", File.ReadAllText(outside));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        File.Delete(outside);
    }
}
