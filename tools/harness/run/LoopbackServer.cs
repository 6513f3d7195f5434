using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvel.Playtest;

/// <summary>A web server on this machine that speaks just enough HTTP, and can be made to speak it badly.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]> _answers = [];
    private readonly ConcurrentDictionary<string, CancellationTokenSource> _stalls = [];

    public LoopbackServer()
    {
        _listener.Start();
        Task.Run(Accept);
    }

    /// <summary>The paths asked for so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public string UrlOf(string path) => $"http://{_listener.LocalEndpoint}{path}";

    /// <summary>
    /// Returns the address. The answer promises <paramref name="missing"/> bytes more than it has; one that
    /// <paramref name="stalls"/> then keeps the connection open until the client gives up or <see cref="Release"/>.
    /// </summary>
    public string Serve(string path, byte[] body, string headers = "", int missing = 0, bool stalls = false)
    {
        _answers[path] = [.. Head("200 OK", body.Length + missing, headers), .. body];
        if (stalls)
        {
            _stalls[path] = new();
        }
        else if (_stalls.TryRemove(path, out var stalled))
        {
            stalled.Cancel();
        }

        return UrlOf(path);
    }

    /// <summary>Closes every stalled answer of the path, and answers it without stalling from now on.</summary>
    public void Release(string path)
    {
        if (_stalls.TryRemove(path, out var stalled))
        {
            stalled.Cancel();
        }
    }

    public string Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Dispose() => _listener.Dispose();

    private static byte[] Head(string status, int length, string headers = "") =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n{headers}\r\n");

    // Ends by the fault of accepting on a disposed listener.
    private async Task Accept()
    {
        while (true)
        {
            _ = Answer(await _listener.AcceptTcpClientAsync());
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        using var reader = new StreamReader(client.GetStream());
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        Requests.Enqueue(path);
        await reader.BaseStream.WriteAsync(_answers.GetValueOrDefault(path) ?? Head("404 Not Found", 0));
        if (_stalls.TryGetValue(path, out var stalled))
        {
            try
            {
                await reader.ReadToEndAsync(stalled.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }
}
