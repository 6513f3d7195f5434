namespace Quorvel.Services;

/// <summary>The store's own dialogue for rating the game.</summary>
public interface IStoreReview
{
    /// <summary>Gives the ticket for <see cref="LaunchFlow"/>, or null when the store reports an error.</summary>
    Task<string?> RequestFlow();

    Task LaunchFlow(string ticket);
}
