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
        var refusal = Assert.Throws<ArgumentException>(() => Campaign.Run(new Options(words.Split(' '))));
        Assert.Contains(hint, refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("gallery", "pictures --onyl languages", "--only VALUE")]
    [InlineData("monkey", "--sed 3", "--seed VALUE")]
    [InlineData("tour", "pictures --race 3", "--races VALUE")]
    [InlineData("taps", "clicks.jsonl --click 3", "--clicks VALUE")]
    public void TheOtherCommandsRefuseWhatTheyWouldIgnore(string command, string words, string hint)
    {
        var options = new Options(words.Split(' '));
        Func<Options, int> run = command switch
        {
            "gallery" => Gallery.Run,
            "monkey" => MonkeyCommand.Run,
            "tour" => TourCommand.Run,
            _ => TapsCommand.Run,
        };
        var refusal = Assert.Throws<ArgumentException>(() => run(options));
        Assert.Contains(hint, refusal.Message, StringComparison.Ordinal);
    }
}
