/*
 * Hands the command line to the script or game benchmarks and returns their exit code, or 2 when
 * no form matches.
 */
using Quorvel.Bench;

switch (args)
{
    case ["qel", .. var workloads]:
        return QelBenchmark.Run(workloads);
    case ["game"]:
        return GameBenchmark.Run(only: null);
    case ["game", var figure]:
        return GameBenchmark.Run(figure);
    default:
        Console.Error.WriteLine("usage: dotnet run --project tools/bench -c Release -- qel [WORKLOAD...] | game [FIGURE]");
        return 2;
}
