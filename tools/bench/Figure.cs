namespace Quorvel.Bench;

internal static class Figure
{
    /// <summary>Every benchmark prints one "name: value" a line.</summary>
    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");
}
