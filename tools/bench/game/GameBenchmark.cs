using Quorvel.Playtest;

namespace Quorvel.Bench;

/// <summary>The "game" command. Each measurement is a fresh start of the game, so that none warms up another.</summary>
internal static partial class GameBenchmark
{
    private static readonly (string[] Figures, Action<Survey> Measure)[] Measurements =
    [
        (["frame_cpu_p99_ms", "frame_alloc_bytes", "headless_speedup"], MeasureFrames),
        (["draw_fps", "level_load_worst_frame_ms"], MeasureDrawing),
        (["start_to_menu_s"], _ => MeasureStart()),
        (["rss_mb", "menu_cpu_percent", "race_cpu_percent"], MeasureMemory),
        (["heap_growth_mb"], MeasureGrowth),
    ];

    /// <param name="only">The figure wanted, which comes with those that are measured along with it.</param>
    public static int Run(string? only)
    {
        var chosen = Measurements.Where(each => only is null || each.Figures.Contains(only)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"The figures are: {string.Join(", ", Measurements.SelectMany(each => each.Figures))}.");
            return 2;
        }

        var survey = Play(Survey.Take);
        Figure.Print("busiest_level", survey.Busiest);
        chosen.ForEach(each => each.Measure(survey));
        return 0;
    }

    private static T Play<T>(Func<GameRun, T> script)
    {
        using var installation = new Installation();
        return installation.Play(script);
    }

    private static void Play(Action<GameRun> script)
    {
        using var installation = new Installation();
        installation.Play(script);
    }

    /// <summary>From the menu: builds that road, whatever the player's level number.</summary>
    private static void LoadRoad(GameRun game, int levelId)
    {
        game.Session.StartRoutine(game.Session.LoadLevel(levelId));
        game.ToMenu();
    }

    private static double Percentile(IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
