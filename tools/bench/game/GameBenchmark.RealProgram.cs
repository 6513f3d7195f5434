using System.Diagnostics;
using System.Numerics;
using Quorvel.Playtest;

namespace Quorvel.Bench;

internal static partial class GameBenchmark
{
    private const int Starts = 3;

    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(20);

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

    /// <summary>The real program races on the busiest level, while the pointer clicks its way round the forms.</summary>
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
        var clock = Stopwatch.StartNew();
        for (var clicks = 0; clock.Elapsed < PlayTime; clicks++)
        {
            Thread.Sleep(700);
            program.Click(program.HasRaced ? buttons[1 + clicks % (buttons.Length - 1)] : buttons[0]);
        }

        Figure.Print("rss_mb", program.HasRaced ? program.PeakBytes / Megabyte : throw new PlaytestFailure("No race began."));
    }
}
