/*
 * Sends GET requests and turns their outcomes, failures included, into a WebResult. The three
 * public request methods go through Get, which checks the address and moves the work to a worker,
 * and Send, which applies the deadline. They differ in the BodyReader they pass: one skips the
 * body, one collects text, one saves a file. Reachability is a separate, cached answer, refreshed
 * in the background.
 */
using System.Net.NetworkInformation;
using System.Text;

namespace Quorvel.Services;

public sealed class HttpWeb : IWeb
{
    private const long ReachabilityLifeMs = 2000;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        MaxAutomaticRedirections = 5,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // The deadline in Send sets the limit instead, since downloads get longer than other
        // requests.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Written by a worker and read by the caller; false until the first check has answered.
    /// </summary>
    private volatile bool _isReachable;
    private long _nextReachabilityCheck;

    private delegate Task<string> BodyReader(HttpContent content, CancellationToken cancel);

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);
    public TimeSpan DownloadTimeout { get; init; } = TimeSpan.FromMinutes(2);
    public Func<bool> CheckNetwork { get; init; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Listing the machine's interfaces is slow, so this is the last answer while a worker gets a new one.</summary>
    public bool IsReachable
    {
        get
        {
            if (Environment.TickCount64 >= _nextReachabilityCheck)
            {
                // Moved on before the worker starts, so calls in the next 2000 ms reuse the last
                // answer instead of starting another check.
                _nextReachabilityCheck = Environment.TickCount64 + ReachabilityLifeMs;
                Task.Run(() => _isReachable = CheckNetwork());
            }

            return _isReachable;
        }
    }

    public Task<WebResult> GetHeaders(string url) => Get(url, RequestTimeout, (_, _) => Task.FromResult(""));

    public Task<WebResult> GetText(string url, int maxBytes) => Get(url, RequestTimeout, async (content, cancel) =>
    {
        using var body = new MemoryStream();
        await CopyBounded(content, body, maxBytes, cancel);
        // GetString keeps a byte order mark as a character, which would upset a parser.
        return Encoding.UTF8.GetString(body.ToArray()).TrimStart('\uFEFF');
    });

    public Task<WebResult> Download(string url, string path, long maxBytes) =>
        Get(url, DownloadTimeout, async (content, cancel) =>
        {
            await SaveWhole(content, path, maxBytes, cancel);
            return "";
        });

    private static Task<WebResult> Get(string url, TimeSpan timeout, BodyReader readBody) =>
        WebAddress.IsHttp(url)
            ? Task.Run(() => Send(url, timeout, readBody))
            : Task.FromResult(new WebResult { Error = "Not an http or https address." });

    private static async Task<WebResult> Send(string url, TimeSpan timeout, BodyReader readBody)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            // Returns once the headers are in, so CopyBounded can stop an oversized body midway;
            // the deadline still runs while the body is read.
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var answer = new WebResult { Status = (int)response.StatusCode, Headers = ReadHeaders(response) };
            return response.IsSuccessStatusCode
                ? answer with { Text = await readBody(response.Content, deadline.Token) }
                : answer with { Error = $"HTTP {answer.Status} {response.ReasonPhrase}" };
        }
        catch (Exception failure)
        {
            // What a remote server and the disk can provoke is open-ended, and callers are promised an answer.
            return new WebResult { Error = deadline.IsCancellationRequested ? "The request timed out." : failure.Message };
        }
    }

    /// <summary>
    /// Content headers such as Content-Length belong to response.Content and are not included.
    /// </summary>
    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response) =>
        response.Headers.NonValidated.ToDictionary(
            header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);

    private static async Task SaveWhole(HttpContent content, string path, long maxBytes, CancellationToken cancel)
    {
        // The fixed name keeps a download cut short by a quit from piling up; the lock keeps two from mixing.
        var partPath = path + ".part";
        // Stays outside the try: when creating fails, the finally must not delete a part file that
        // another download holds.
        var part = DataFile.CreateNew(partPath);
        try
        {
            // This block flushes the file to disk and closes it before the move gives it its final
            // name.
            await using (part)
            {
                await CopyBounded(content, part, maxBytes, cancel);
                part.Flush(flushToDisk: true);
            }

            DataFile.Move(partPath, path);
        }
        finally
        {
            DataFile.Delete(partPath);
        }
    }

    private static async Task CopyBounded(HttpContent content, Stream target, long maxBytes, CancellationToken cancel)
    {
        await using var source = await content.ReadAsStreamAsync(cancel);
        var buffer = new byte[64 * 1024];
        while (await source.ReadAsync(buffer, cancel) is > 0 and var count)
        {
            // Checked before writing, so the target never exceeds the limit: with maxBytes 100 and
            // 90 written, 10 more pass and 11 throw. Send turns the exception into an error
            // result.
            if (target.Length + count > maxBytes)
            {
                throw new InvalidDataException($"The answer is larger than {maxBytes} bytes.");
            }

            await target.WriteAsync(buffer.AsMemory(0, count), cancel);
        }
    }
}
