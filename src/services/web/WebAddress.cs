namespace Quorvel.Services;

public static class WebAddress
{
    /// <summary>
    /// Whether the text is a whole http or https address, with nothing that another parser might read otherwise.
    /// </summary>
    public static bool IsHttp(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && url.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase)
        && !url.Any(char.IsControl);
}
