namespace Quorvel.Playtest;

/// <summary>The game threw, or did not do what a player would have waited for.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
