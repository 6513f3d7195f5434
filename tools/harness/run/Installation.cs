using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quorvel.Playtest;

/// <summary>
/// One player's copy of the game: a temporary data folder and a wall clock. Each <see cref="Play"/> is a start of the
/// program, with fresh static state, and ends with quitting it.
/// </summary>
public sealed class Installation : IDisposable
{
    // Boxed, so that the run's copy of this object moves the same clock.
    private readonly StrongBox<DateTime> _now = new(new(2026, 3, 2, 12, 0, 0));

    // Boxed likewise, so that each run adds its own.
    private readonly StrongBox<double> _gameSecondsOfEndedRuns = new(0);

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;
    public int Seed { get; set; } = 1;
    public float FrameTime { get; set; } = 1 / 60f;
    public string SystemLanguage { get; set; } = "en";

    /// <summary>
    /// Unless a culture is set, the starts of an installation go round these, so that what one start stores the next
    /// reads under another calendar, other separators and other casing rules.
    /// </summary>
    public static readonly string[] UnusualCultures = ["th-TH", "ar-SA", "tr-TR", "fa-IR", "de-DE"];

    private CultureInfo? _culture;
    private int _starts;

    /// <summary>The machine's culture, for formats and calendars. The next <see cref="Play"/> starts under it.</summary>
    public CultureInfo Culture
    {
        get => _culture ?? CultureInfo.GetCultureInfo(UnusualCultures[_starts % UnusualCultures.Length]);
        set => _culture = value;
    }

    /// <summary>
    /// The machine's time zone, which becomes the process's own while the game runs. Without one, the game's clock is
    /// in UTC and the process's zone is left alone, so that installations may play side by side.
    /// </summary>
    public TimeZoneInfo? TimeZone { get; set; }

    /// <summary>The wall clock. It goes on with the frames, and may be set at any time.</summary>
    public DateTime Now
    {
        get => _now.Value;
        set => _now.Value = value;
    }

    /// <summary>The engine's game time of the runs that have ended, added up.</summary>
    public double GameSecondsOfEndedRuns => _gameSecondsOfEndedRuns.Value;

    /// <summary>
    /// Starts the game and runs the script from its first frame. <paramref name="setUp"/> runs before the game is
    /// built, to store settings or swap services. Both see copies of what they capture, apart from framework objects.
    /// </summary>
    public T Play<T>(Func<GameRun, T> script, Action? setUp = null)
    {
        using var locale = new MachineLocale(Culture, TimeZone);
        _starts++;
        return Isolation.Run(() =>
        {
            using var game = new GameRun(this, setUp);
            var result = script(game);
            _gameSecondsOfEndedRuns.Value += Time.Elapsed;
            game.Quit();
            return result;
        });
    }

    /// <inheritdoc cref="Play{T}"/>
    public void Play(Action<GameRun> script, Action? setUp = null) => Play(
        game =>
        {
            script(game);
            return true;
        },
        setUp);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
