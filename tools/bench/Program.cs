using Quorvel.Bench;

switch (args)
{
    case ["qel"]:
        QelBenchmark.Run();
        return 0;
    default:
        Console.Error.WriteLine("usage: dotnet run --project tools/bench -c Release -- qel");
        return 2;
}
