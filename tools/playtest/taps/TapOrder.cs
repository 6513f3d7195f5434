using Quorvel.Data;

namespace Quorvel.Playtest;

/// <summary>One click on a form's button: where it was aimed, and what became of it.</summary>
internal sealed class TapOrder : ClickOrder
{
    public required int Number { get; init; }
    public required VehicleConf Form { get; init; }
    public required Vector2 Point { get; init; }

    /// <summary>What the race was like when the click was decided on.</summary>
    public required string[] Situations { get; init; }

    public required double OrderedAt { get; init; }
}
