using System.Diagnostics;
using Quorvel.Engine;

namespace Quorvel.Bench;

internal static partial class GameBenchmark
{
    /// <summary>The frame rate is taken from every so manyth frame of a race.</summary>
    private const int FramesToASample = 10;

    /// <summary>The first race after a start, so the compiling that a player would meet is in the figures.</summary>
    private static void MeasureFrames(Survey survey) => Play(game =>
    {
        game.JumpToLevel(survey.Busiest);
        game.StartRace();
        var list = new DrawList();
        List<(double Milliseconds, double Bytes)> frames = [];
        game.RunFrame = seconds =>
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Stage.Frame(seconds);
            list.Fill();
            frames.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
        };

        var (wall, raceStart) = (Stopwatch.StartNew(), Time.Elapsed);
        game.Drive();
        wall.Stop();
        Figure.Print("frame_cpu_p99_ms", Percentile(frames.Select(frame => frame.Milliseconds), 99));
        Figure.Print("frame_alloc_bytes", Percentile(frames.Select(frame => frame.Bytes), 50));
        Figure.Print("headless_speedup", (Time.Elapsed - raceStart) / wall.Elapsed.TotalSeconds);
    });

    /// <summary>Scenery decides both figures, so each is that of the worst location. A frame is simulated and drawn.</summary>
    private static void MeasureDrawing(Survey survey) => Play(game =>
    {
        List<double> frames = [], medians = [], loadFrames = [];

        // The first level is built during start-up, which has a figure of its own.
        game.RunFrame = DrawnFrame;
        game.ToMenu();
        foreach (var level in survey.BusiestOfEachLocation)
        {
            game.RunFrame = LoadFrame;
            game.JumpToLevel(level);
            game.RunFrame = DrawnFrame;
            game.StartRace();
            frames.Clear();
            game.RunFrame = Sampled(game.Stage.Frame, DrawnFrame, FramesToASample);
            game.Drive();
            medians.Add(Percentile(frames, 50));
            game.FinishRace();
        }

        Figure.Print("draw_fps", 1000 / medians.Max());
        Figure.Print("level_load_worst_frame_ms", loadFrames.Max());

        void DrawnFrame(float seconds)
        {
            var start = Stopwatch.GetTimestamp();
            game.Stage.Frame(seconds);
            game.Renderer.Draw();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        void LoadFrame(float seconds)
        {
            var wasReady = game.Session.LevelIsReady;
            DrawnFrame(seconds);
            if (!wasReady && (game.Shows<WaitingWindow>() || game.Session.LevelIsReady))
            {
                loadFrames.Add(frames[^1]);
            }
        }
    });

    private static Action<float> Sampled(Action<float> usual, Action<float> sample, int period)
    {
        var count = 0;
        return seconds => (++count % period == 0 ? sample : usual)(seconds);
    }
}
