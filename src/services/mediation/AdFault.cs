namespace Quorvel.Services;

/// <summary>The ways in which a real ad service lets a game down.</summary>
public enum AdFault
{
    None,

    /// <summary>Every load is answered with a failure.</summary>
    FailToLoad,

    /// <summary>An ad is ready, but showing it fails.</summary>
    FailToShow,

    /// <summary>No ad is ready, and nothing is said about it.</summary>
    NoFill,

    /// <summary>An ad is ready, but a show request is never answered.</summary>
    Silent,
}
