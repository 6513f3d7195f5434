using System.Diagnostics;

namespace Quorvel.Bench;

/// <summary>
/// Times the scripting runtime against two Lua interpreters for .NET. A ratio under 1 means that ours is faster.
/// </summary>
internal static class QelBenchmark
{
    private const int Rounds = 7;

    public static void Run()
    {
        long allocated = 0;
        foreach (Workload workload in Workload.All)
        {
            Func<double> ours = Engines.Qel(workload);
            double[] best = BestTimes(workload, ours, Engines.MoonSharp(workload), Engines.LuaCSharp(workload));
            Figure.Print($"{workload.Name}_ms", best[0]);
            Figure.Print($"{workload.Name}_moonsharp_ms", best[1]);
            Figure.Print($"{workload.Name}_luacsharp_ms", best[2]);
            Figure.Print($"{workload.Name}_vs_moonsharp", best[0] / best[1]);
            Figure.Print($"{workload.Name}_vs_luacsharp", best[0] / best[2]);

            long before = GC.GetAllocatedBytesForCurrentThread();
            ours();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Figure.Print("steady_alloc_bytes", allocated);
    }

    /// <summary>The engines take turns, so that a busy moment of the computer does not fall on one of them alone.</summary>
    private static double[] BestTimes(Workload workload, params Func<double>[] engines)
    {
        double[] best = [.. engines.Select(_ => double.MaxValue)];
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < engines.Length; i++)
            {
                best[i] = Math.Min(best[i], Time(workload, engines[i]));
            }
        }

        return best;
    }

    private static double Time(Workload workload, Func<double> engine)
    {
        GC.Collect();
        long start = Stopwatch.GetTimestamp();
        double answer = engine();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return answer == workload.Answer
            ? milliseconds
            : throw new InvalidOperationException($"{workload.Name} gave {answer} instead of {workload.Answer}");
    }
}
