namespace Quorvel.Playtest;

/// <summary>A network that comes and goes. It answers at once and sends nothing, so that a seed always plays the same.</summary>
internal sealed class FlakyWeb : IWeb
{
    public bool IsReachable { get; set; }

    public Task<WebResult> GetHeaders(string url) =>
        Answer(new() { Status = 200, Headers = new Dictionary<string, string> { ["date"] = $"{Time.UtcNow:R}" } });

    public Task<WebResult> GetText(string url, int maxBytes) => Answer(new() { Status = 404, Error = "Not found." });

    public Task<WebResult> Download(string url, string path, long maxBytes) => GetText(url, 0);

    private Task<WebResult> Answer(WebResult result) => Task.FromResult(IsReachable ? result : new() { Error = "No network." });
}
