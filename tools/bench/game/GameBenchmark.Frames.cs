using System.Diagnostics;
using Quorvel.Core;
using Quorvel.Engine;
using Quorvel.Playtest;
using Quorvel.Race;

namespace Quorvel.Bench;

internal static partial class GameBenchmark
{
    /// <summary>The frame rate is taken from one race frame in this many.</summary>
    private const int FramesToASample = 20;

    private const int TimedRaces = 5;

    /// <summary>Every race since the start counts, also the first, most of which runs before its code is optimised.</summary>
    private static void MeasureFrames(Survey survey) => Play(game =>
    {
        var (list, wall) = (new DrawList(), new Stopwatch());
        List<(double Milliseconds, double Bytes)> frames = [];
        game.JumpToLevel(survey.Busiest);
        for (var race = 0; race < TimedRaces; race++)
        {
            game.StartRace();
            game.RunFrame = TimedFrame;
            wall.Start();
            game.Drive();
            wall.Stop();
            game.RunFrame = game.Stage.Frame;
            game.FinishRace();
            game.ToMenu();
            LoadRoad(game, survey.Busiest);
        }

        Figure.Print("frame_cpu_p99_ms", Percentile(frames.Select(frame => frame.Milliseconds), 99));
        Figure.Print("frame_alloc_bytes", Percentile(frames.Select(frame => frame.Bytes), 50));
        Figure.Print("headless_speedup", frames.Count * game.Installation.FrameTime / wall.Elapsed.TotalSeconds);

        void TimedFrame(float seconds)
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Stage.Frame(seconds);

            // A run without a window makes no draw list, so that time counts for the frame but not against the speed-up.
            wall.Stop();
            list.Fill();
            wall.Start();
            frames.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
        }
    });

    /// <summary>Scenery decides both figures, so each is that of the worst location. A frame is simulated and drawn.</summary>
    private static void MeasureDrawing(Survey survey) => Play(game =>
    {
        List<double> frames = [], medians = [], loadFrames = [];
        var between = Sampled(game.Stage.Frame, UntimedFrame, DrawnFrame, FramesToASample);

        // The first level is built during start-up, which has a figure of its own.
        game.RunFrame = DrawnFrame;
        game.ToMenu();
        foreach (var level in survey.BusiestOfEachLocation)
        {
            game.RunFrame = LoadFrame;
            game.JumpToLevel(level);
            game.RunFrame = between;
            game.StartRace();
            frames.Clear();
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
            game.Renderer().Draw();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        void UntimedFrame(float seconds)
        {
            game.Stage.Frame(seconds);
            game.Renderer().Draw();
        }

        void LoadFrame(float seconds)
        {
            var wasCovered = game.Shows<WaitingWindow>();
            (wasCovered ? DrawnFrame : between)(seconds);
            if (wasCovered)
            {
                loadFrames.Add(frames[^1]);
            }
        }
    });

    /// <summary>
    /// The frame before a sample is drawn too, as in a window, where the renderer goes on from what the frame before it
    /// found.
    /// </summary>
    private static Action<float> Sampled(Action<float> usual, Action<float> before, Action<float> sample, int period)
    {
        var count = 0;
        return seconds => ((++count % period) switch { 0 => sample, var rest when rest == period - 1 => before, _ => usual })(seconds);
    }

    private static Action<float> Sampled(Action<float> usual, Action<float> sample, int period) =>
        Sampled(usual, usual, sample, period);
}
