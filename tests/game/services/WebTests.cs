/*
 * Runs HttpWeb against a loopback server and a temporary folder, both made anew for each test case
 * and disposed after it. One test tells an error status from the lack of an answer, and the other
 * checks that a download leaves either the whole file or nothing in the folder.
 */
namespace Quorvel.Tests;

// A download writes through the data-file layer, which asks the running stage where it may write: so not beside one.
[Collection("Engine")]
public sealed class WebTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task AnErrorStatusIsAnAnswerAndNoAnswerIsANetworkError()
    {
        const string Date = "Mon, 02 Mar 2026 12:00:00 GMT";
        var web = new HttpWeb();

        var found = await web.GetHeaders(_server.Serve("/time", [], $"Date: {Date}\r\n"));
        var missing = await web.GetText(_server.UrlOf("/missing"), 100);
        var local = await web.GetText("file:///etc/hosts", 10_000);

        Assert.Equal((true, Date), (found.Succeeded, found.Headers["date"]));
        Assert.Equal((false, false), (missing.Succeeded, missing.IsNetworkError));
        // An address that is not on the web gets no answer, so it counts as a network error,
        // unlike the missing page above.
        Assert.Equal((false, true), (local.Succeeded, local.IsNetworkError));
    }

    /// <summary>
    /// The limit of 1000 bytes is itself allowed and 1001 is too many; 500 bytes with one missing
    /// are within the limit but not whole.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, false, true)]
    [InlineData(1001, 0, false, false)]
    [InlineData(500, 1, false, false)]
    [InlineData(500, 1, true, false)]
    public async Task ADownloadIsKeptOnlyWholeWithinTheLimitAndInTime(int size, int missing, bool stalls, bool isKept)
    {
        // Only the stalling case is meant to run out of time.
        var web = new HttpWeb { DownloadTimeout = TimeSpan.FromSeconds(stalls ? 0.3 : 60) };
        var path = _folder.File("file");

        var result = await web.Download(_server.Serve("/file", new byte[size], missing: missing, stalls: stalls), path, 1000);

        Assert.Equal(isKept, result.Succeeded);
        Assert.Equal(isKept ? [path] : [], Directory.GetFiles(_folder.Path));
    }
}
