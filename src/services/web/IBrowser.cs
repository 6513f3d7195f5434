namespace Quorvel.Services;

/// <summary>The player's web browser, supplied by the program that owns the window.</summary>
public interface IBrowser
{
    /// <summary>Opens any address, so check one that came from outside with <see cref="WebAddress.IsHttp"/> first.</summary>
    /// <returns>False when nothing could be asked to open it.</returns>
    bool Open(string url);
}
