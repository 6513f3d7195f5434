using System.Globalization;

namespace Quorvel.Tests;

/// <summary>How often play rewrites the settings: each write replaces the file, with a sync of the disk.</summary>
public sealed class StoreRateTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void AMinuteOfPlayRewritesTheSettingsEveryFewSecondsAndThePlayTimeSurvivesTheQuit()
    {
        var path = Path.Combine(_installation.DataFolder, "settings.json");
        var writes = _installation.Play(game =>
        {
            game.ToMenu();
            game.StartRace();
            HashSet<string> seen = [];
            var end = Time.Elapsed + 60;
            game.FramePassed += () => seen.Add(Identity(path));
            game.Until(() => Time.Elapsed >= end, seconds: 120);
            return seen.Count;
        });

        // A write every second of play would make some sixty.
        Assert.InRange(writes, 1, 10);
        var (played, paced) = _installation.Play(game =>
            (StoredSettings.GetString("playTime"), double.Parse(StoredSettings.GetString("mediationPlaySeconds"), CultureInfo.InvariantCulture)));
        Assert.Matches("""^{"value":(6[0-9]|[7-9][0-9])}$""", played);
        Assert.InRange(paced, 60, 100);
    }

    /// <summary>Each write puts a new file in place.</summary>
    private static string Identity(string path) => new FileInfo(path) is { Exists: true } file
        ? $"{file.CreationTimeUtc.Ticks} {file.LastWriteTimeUtc.Ticks} {file.Length}"
        : "";
}
