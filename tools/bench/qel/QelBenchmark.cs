using System.Diagnostics;

namespace Quorvel.Bench;

/// <summary>
/// Times the scripting runtime against two Lua interpreters for .NET. A ratio under 1 means that ours is faster.
/// </summary>
internal static class QelBenchmark
{
    private const int Rounds = 7;

    /// <param name="names">The workloads to run, all when empty.</param>
    public static int Run(IReadOnlyCollection<string> names)
    {
        string[] unknown = [.. names.Except(Workload.All.Select(workload => workload.Name))];
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"no workload {string.Join(", ", unknown)}; there are {string.Join(", ", Workload.All.Select(w => w.Name))}");
            return 2;
        }

        foreach (Workload workload in Workload.All.Where(workload => names.Count == 0 || names.Contains(workload.Name)))
        {
            Func<double> ours = Engines.Qel(workload);
            double[] best = BestTimes(
                workload, ("qel", ours), ("MoonSharp", Engines.MoonSharp(workload)), ("LuaCSharp", Engines.LuaCSharp(workload)));
            Figure.Print($"{workload.Name}_ms", best[0]);
            Figure.Print($"{workload.Name}_moonsharp_ms", best[1]);
            Figure.Print($"{workload.Name}_luacsharp_ms", best[2]);
            Figure.Print($"{workload.Name}_vs_moonsharp", best[0] / best[1]);
            Figure.Print($"{workload.Name}_vs_luacsharp", best[0] / best[2]);

            // Warm by now: what one more run allocates is what it allocates every time.
            long before = GC.GetAllocatedBytesForCurrentThread();
            ours();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Figure.Print($"{workload.Name}_alloc_bytes", allocated);
        }

        return 0;
    }

    /// <summary>The engines take turns, so that a busy moment of the computer does not fall on one of them alone.</summary>
    private static double[] BestTimes(Workload workload, params (string Name, Func<double> Run)[] engines)
    {
        double[] best = [.. engines.Select(_ => double.MaxValue)];
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < engines.Length; i++)
            {
                best[i] = Math.Min(best[i], Time(workload, engines[i].Name, engines[i].Run));
            }
        }

        return best;
    }

    private static double Time(Workload workload, string engine, Func<double> run)
    {
        GC.Collect();
        long start = Stopwatch.GetTimestamp();
        double answer = run();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return answer == workload.Answer
            ? milliseconds
            : throw new InvalidOperationException($"{workload.Name} gave {answer} in {engine} instead of {workload.Answer}");
    }
}
