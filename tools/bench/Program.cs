using Quorvel.Bench;

switch (args)
{
    case ["qel"]:
        QelBenchmark.Run();
        return 0;
    case ["game"]:
        return GameBenchmark.Run(only: null);
    case ["game", var figure]:
        return GameBenchmark.Run(figure);
    default:
        Console.Error.WriteLine("usage: dotnet run --project tools/bench -c Release -- qel | game [FIGURE]");
        return 2;
}
