namespace Quorvel.Race;

/// <summary>The object tags by which props tell the racers apart.</summary>
internal static class RacerTags
{
    public const string Player = "Player";
    public const string Bot = "Agent";
}
