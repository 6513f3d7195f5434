using System.Diagnostics;
using System.Numerics;
using Quorvel.Playtest;

namespace Quorvel.Bench;

internal static partial class GameBenchmark
{
    private const int Starts = 3;

    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(20);

    /// <summary>The menu's first moments, when its buttons ease in and the pop-ups that are due come and go.</summary>
    private static readonly TimeSpan MenuSettling = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan MenuWatch = TimeSpan.FromSeconds(10);

    /// <summary>The median of some first starts, until the menu has been drawn.</summary>
    private static void MeasureStart()
    {
        using var display = new VirtualDisplay();
        Figure.Print("start_to_menu_s", Percentile(Enumerable.Range(0, Starts).Select(_ => TimeStart()), 50));

        double TimeStart()
        {
            using var installation = new Installation();
            using var program = new RealProgram(display, installation.DataFolder);
            return program.WaitForMenu().TotalSeconds;
        }
    }

    /// <summary>
    /// The real program waits on the menu of the busiest level, then races on it while the pointer clicks its way round the
    /// forms. What it costs is taken as the share of a processor that it keeps busy on all its threads, as a system monitor
    /// shows it: the menu's over a while after it came, the race's from its start to the end of the play.
    /// </summary>
    private static void MeasureMemory(Survey survey)
    {
        using var installation = new Installation { Now = DateTime.UtcNow };
        var buttons = installation.Play(game =>
        {
            game.JumpToLevel(survey.Busiest);
            var play = GameRun.PointOf(GameRun.UsableButton("Play")!);
            game.StartRace();
            game.Wait(1);
            var forms = GameRun.UsableButtons.Where(button => button.SceneObject.Name == "Form");
            return (Vector2[])[play, .. forms.Select(GameRun.PointOf)];
        });

        using var display = new VirtualDisplay();
        using var program = new RealProgram(display, installation.DataFolder);
        program.WaitForMenu();
        Thread.Sleep(MenuSettling);
        var menu = BusyPercent(program, () => Thread.Sleep(MenuWatch));

        var clock = Stopwatch.StartNew();
        for (var clicks = 0; !program.HasRaced && clock.Elapsed < PlayTime; clicks++)
        {
            Thread.Sleep(700);
            program.Click(buttons[0]);
        }

        var race = BusyPercent(program, () =>
        {
            for (var clicks = 0; clock.Elapsed < PlayTime; clicks++)
            {
                Thread.Sleep(700);
                program.Click(buttons[1 + clicks % (buttons.Length - 1)]);
            }
        });

        Figure.Print("rss_mb", program.HasRaced ? program.PeakBytes / Megabyte : throw new PlaytestFailure("No race began."));
        Figure.Print("menu_cpu_percent", menu);
        Figure.Print("race_cpu_percent", race);
    }

    private static double BusyPercent(RealProgram program, Action meanwhile)
    {
        var (clock, before) = (Stopwatch.StartNew(), program.ProcessorTime);
        meanwhile();
        return 100 * (program.ProcessorTime - before) / clock.Elapsed;
    }
}
