namespace Quorvel.Engine;

/// <summary>A SplitMix64 generator. Unlike the framework's, its state can be read and put back.</summary>
internal sealed class SeededRandom(int seed) : Random(seed)
{
    public ulong State { get; set; } = (ulong)seed;

    public override int Next() => Next(0, int.MaxValue);

    public override int Next(int minValue, int maxValue) => (int)(minValue + (long)(Sample() * ((long)maxValue - minValue)));

    protected override double Sample()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return ((bits ^ (bits >> 31)) >> 11) / (double)(1L << 53);
    }
}
