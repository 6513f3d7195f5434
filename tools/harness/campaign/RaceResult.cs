using Quorvel.Core;
using static System.FormattableString;

namespace Quorvel.Playtest;

/// <summary>How one race went.</summary>
/// <param name="Seconds">From the start to the outcome.</param>
/// <param name="RivalProgress">None on a level without a rival.</param>
/// <param name="Mishaps">A racer stuck or left the course.</param>
public sealed record RaceResult(
    bool Won,
    float Seconds,
    float PlayerProgress,
    float? RivalProgress,
    bool PlayerDied,
    bool RivalDied,
    int Switches,
    int Coins,
    string[] Mishaps)
{
    public string PlayerTime => TimeAt(PlayerProgress, PlayerDied);

    public string RivalTime => RivalProgress is { } progress ? TimeAt(progress, RivalDied) : "-";

    /// <summary>The loser is stopped short of the line, so its time is an estimate from its pace, marked "~".</summary>
    private string TimeAt(float progress, bool died) =>
        died ? "died" : progress >= 1 ? Invariant($"{Seconds:F1}") : Invariant($"~{Seconds / MathF.Max(progress, 0.01f):F1}");
}
