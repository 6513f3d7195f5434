/*
 * What a banner network is told about the player; Unknown is a single shared instance.
 */
namespace Quorvel.Services;

public sealed record InPlayAudience(string AgeSegment, string Gender, string Consent)
{
    public static InPlayAudience Unknown { get; } = new("Unknown", "Unknown", "");
}
