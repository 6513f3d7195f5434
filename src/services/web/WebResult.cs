namespace Quorvel.Services;

public sealed record WebResult
{
    /// <summary>The HTTP status, or 0 when no whole answer came.</summary>
    public int Status { get; init; }

    /// <summary>What went wrong; null after a success.</summary>
    public string? Error { get; init; }

    /// <summary>Looked up without regard to case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public string Text { get; init; } = "";

    public bool Succeeded => Error is null;

    /// <summary>No whole answer came. An HTTP error status is an answer, and so no network error.</summary>
    public bool IsNetworkError => Status == 0;
}
