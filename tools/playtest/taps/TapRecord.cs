namespace Quorvel.Playtest;

/// <summary>One line of the record: a click, the frame that took it, and what it did.</summary>
/// <param name="Verdict">
/// "switched", "kept" (the active form's button, which stays marked), "frozen" (refused while the ice shows), "race over"
/// (the buttons had gone), or a fault: "missed" (something else took the press), "ignored" (the button took it and the
/// racer did not answer), "unmarked" (the racer answered, the buttons do not show it), "frozen unseen" (refused with no
/// ice to show why), "no start" (the first form was taken, and the racers were not let go) and "lost" (no press
/// reached the game).
/// </param>
internal sealed record TapRecord(
    int Click,
    int Level,
    int Fps,
    string Target,
    string Verdict,
    string[] Situations,
    double SentAt,
    double? PressedAt,
    int? Frame,
    float? FrameSeconds,
    float[] Point,
    int[] Pixel,
    float HoldSeconds,
    string? Hit,
    int Raised,
    RacerState? Before,
    RacerState? After)
{
    public static readonly string[] Faults = ["missed", "ignored", "lost", "unmarked", "frozen unseen", "no start"];

    public bool IsFault => Faults.Contains(Verdict);
}
