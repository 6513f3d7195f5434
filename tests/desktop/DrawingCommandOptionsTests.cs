/*
 * Checks that the three drawing commands throw for a misspelt option and name the right one in the
 * message, instead of running without it.
 */
namespace Quorvel.Desktop.Tests;

public sealed class DrawingCommandOptionsTests
{
    [Theory]
    [InlineData("gallery", "pictures --onyl languages", "--only VALUE")]
    [InlineData("tour", "pictures --race 3", "--races VALUE")]
    [InlineData("taps", "clicks.jsonl --click 3", "--clicks VALUE")]
    public void TheDrawingCommandsRefuseWhatTheyWouldIgnore(string command, string words, string hint)
    {
        var options = new Options(words.Split(' '));
        // A command name other than the first two falls to TapsCommand, so a new case needs its
        // own arm here.
        Func<Options, int> run = command switch
        {
            "gallery" => Gallery.Run,
            "tour" => TourCommand.Run,
            _ => TapsCommand.Run,
        };
        var refusal = Assert.Throws<ArgumentException>(() => run(options));
        Assert.Contains(hint, refusal.Message, StringComparison.Ordinal);
    }
}
