namespace Quorvel.Services;

/// <summary>
/// HTTP and HTTPS. Requests run off the main thread, have a time-out and never throw: a routine waits for the task's
/// <see cref="Task.IsCompleted"/> and reads the outcome from the <see cref="WebResult"/>.
/// </summary>
public interface IWeb
{
    /// <summary>Whether the machine has a network at all. Cheap enough to ask every frame.</summary>
    bool IsReachable { get; }

    /// <summary>A GET that ends once the headers are in; the body is not read.</summary>
    Task<WebResult> GetHeaders(string url);

    /// <summary>A GET whose body is read as text; a body over the limit fails it.</summary>
    Task<WebResult> GetText(string url, int maxBytes);

    /// <summary>A GET into a file, which gets its name only once it is whole.</summary>
    Task<WebResult> Download(string url, string path, long maxBytes);
}
