/*
 * Feeds PackCommand one faulty JSON source at a time and checks that it fails, names the file and
 * the field, and leaves no bundle behind. Source and bundle share one temporary folder, removed
 * when the test ends.
 */
using System.Text;
using Quorvel.Pack;

namespace Quorvel.Tests;

public class PackTests
{
    /// <summary>
    /// One fault a row: a missing field, an unknown one, a number out of range, a repeated key, a
    /// null or a fraction inside a list, a class not accepted for a source, and broken JSON, where
    /// the position stands in for a field.
    /// </summary>
    [Theory]
    [InlineData("""{"$class":"ConfHealth","hp":3}""", "\"regeneration\" is missing")]
    [InlineData("""{"$class":"ConfHealth","hp":3,"regen":1}""", "\"regen\" is not")]
    [InlineData("""{"$class":"ConfHealth","hp":1e99,"regeneration":1}""", "\"hp\" must be")]
    [InlineData("""{"$class":"ConfHealth","hp":1,"hp":2,"regeneration":1}""", "'hp'")]
    [InlineData("""{"$class":"ConfOpponents","max_speed":[],"nicknames":["a",null]}""", "\"nicknames[1]\" must be")]
    [InlineData("""{"$class":"ConfDailyRewards","items":[{"items":[1.5],"value":1}]}""", "\"items[0].items[0]\" must be")]
    [InlineData("""{"$class":"ConfVec3","x":1,"y":2,"z":3}""", "\"$class\" must name")]
    [InlineData("{\n\"hp\" 3}", "LineNumber")]
    public void ABadSourceIsNamedWithItsFieldAndNothingIsWritten(string source, string complaint)
    {
        using var folder = new TempFolder();
        string file = folder.Write("bad.json", Encoding.UTF8.GetBytes(source));
        var errors = new StringWriter();

        Assert.False(PackCommand.Run(folder.Path, folder.File("bundle"), errors));

        Assert.StartsWith(file + ": error", errors.ToString());
        Assert.Contains(complaint, errors.ToString());
        Assert.False(File.Exists(folder.File("bundle")));
    }
}
