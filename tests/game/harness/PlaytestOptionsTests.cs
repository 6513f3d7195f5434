/*
 * Checks that mistyped or misplaced command line options are refused with a hint to what would
 * work, instead of being ignored. Words are split at spaces into Options, as a shell would pass
 * them, and the message is searched for the hint.
 */
namespace Quorvel.Tests;

public sealed class PlaytestOptionsTests
{
    [Theory]
    [InlineData("--driver sluggish", "--level N")]
    [InlineData("--speed 2", "--level N")]
    [InlineData("--level 3 --contest", "without --level")]
    [InlineData("--levles 3", "--levels")]
    [InlineData("--level 3 --leves 3", "--levels")]
    [InlineData("--level 3 --driver 0,7", "such as 0.7")]
    [InlineData("--level 3 --driver quick", "sharp, sluggish, idle")]
    [InlineData("--level 3 --driver -1", "reaction time")]
    public void AnOptionThatMatchesNothingOrDoesNotApplySaysWhatWould(string words, string hint)
    {
        // Assert.Throws accepts exactly ArgumentException, so a subclass such as
        // ArgumentNullException would fail the test.
        var refusal = Assert.Throws<ArgumentException>(() => Campaign.Run(new Options(words.Split(' '))));
        Assert.Contains(hint, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheMonkeyRefusesWhatItWouldIgnore()
    {
        var refusal = Assert.Throws<ArgumentException>(() => MonkeyCommand.Run(new Options("--sed 3".Split(' '))));
        Assert.Contains("--seed VALUE", refusal.Message, StringComparison.Ordinal);
    }
}
