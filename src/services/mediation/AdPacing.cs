namespace Quorvel.Services;

/// <summary>How often a publisher lets interstitials come, in seconds of play. Zero lets one come at every request.</summary>
/// <param name="FirstAfterSeconds">None before a player has played this long, counted over every run.</param>
/// <param name="EverySeconds">The play that must pass between the openings of two interstitials.</param>
public sealed record AdPacing(float FirstAfterSeconds, float EverySeconds)
{
    public static readonly AdPacing None = new(0, 0);
}
