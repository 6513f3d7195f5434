namespace Quorvel.Engine;

/// <summary>What the outside hands the engine at start-up. With a seed and a fixed frame time, a run repeats exactly.</summary>
public sealed record StageOptions
{
    /// <summary>Where the stored settings and everything else of the player's are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shipped files that <see cref="Resources"/> reads.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();
    public string ProductName { get; init; } = "Quorvel";
    public string Identifier { get; init; } = "com.tessivo.quorvel";
    public string Version { get; init; } = typeof(StageOptions).Assembly.GetName().Version!.ToString(3);

    /// <summary>Stable for this machine.</summary>
    public string DeviceId { get; init; } = Environment.MachineName;

    /// <summary>
    /// Whether each write of the stored settings is finished by the next frame. A host whose frames do not keep real time,
    /// as the tests' and tools' do, sets it: its game time would otherwise outrun the disk by as much as the machine is
    /// busy, and a run would not repeat.
    /// </summary>
    public bool WritesKeepUp { get; init; }

    /// <summary>A two-letter code such as "de".</summary>
    public string SystemLanguage { get; init; } = "en";
}
