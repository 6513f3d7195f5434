/*
 * Builds and reads the waves that Tone plays. For picks a table whose overtones fit the note's
 * pitch, building it on first use and keeping it in Tables; At then reads it at a phase counted in
 * cycles.
 */
using System.Collections.Concurrent;

namespace Quorvel.Content;

/// <summary>One cycle of a wave, summed from only those overtones that the sample rate can carry, so it cannot alias.</summary>
internal sealed class Wavetable
{
    private const int Size = 4096;
    private const int MostOvertones = 256;
    private const float HighestHz = 20000;

    private static readonly ConcurrentDictionary<(Wave Wave, int Overtones), Wavetable> Tables = new();
    private static readonly float[] Sines = [.. Enumerable.Range(0, Size).Select(i => MathF.Sin(MathF.Tau * i / Size))];

    // The first sample is repeated at the end, to interpolate towards.
    private readonly float[] _cycle = new float[Size + 1];

    private Wavetable(Wave wave, int overtones)
    {
        for (var overtone = 1; overtone <= overtones; overtone++)
        {
            var strength = Strength(wave, overtone);
            for (var i = 0; strength != 0 && i <= Size; i++)
            {
                // Stepping through one sine in strides of the overtone gives that overtone. At i =
                // Size the remainder is 0, which fills the repeated sample.
                _cycle[i] += strength * Sines[i * overtone % Size];
            }
        }
    }

    /// <summary>
    /// Has to stay below Sines: static initialisers run in textual order, and the constructor reads
    /// that array.
    /// </summary>
    public static Wavetable Sine { get; } = new(Wave.Sine, 1);

    public static Wavetable For(Wave wave, float highestFundamental)
    {
        // A 440 Hz note has room for 45 overtones, which is rounded down to 32. Powers of two
        // limit each wave to nine tables.
        var fitting = (uint)Math.Clamp(HighestHz / highestFundamental, 1, MostOvertones);
        return Tables.GetOrAdd((wave, 1 << BitOperations.Log2(fitting)), key => new Wavetable(key.Wave, key.Overtones));
    }

    public float At(double cycles)
    {
        var position = cycles * Size;
        var floor = Math.Floor(position);
        // The mask needs Size to be a power of two. It also wraps negative positions, which
        // frequency modulation can cause: -1 becomes 4095.
        var index = (int)((long)floor & (Size - 1));
        return _cycle[index] + (_cycle[index + 1] - _cycle[index]) * (float)(position - floor);
    }

    private static float Strength(Wave wave, int overtone) => wave switch
    {
        Wave.Triangle => overtone % 2 * (overtone % 4 == 1 ? 0.8f : -0.8f) / (overtone * overtone),
        Wave.Square => overtone % 2 * 1f / overtone,
        Wave.Pulse => 0.9f * MathF.Sin(MathF.PI * overtone / 4) / overtone,
        Wave.Saw => 0.6f / overtone,
        _ => overtone == 1 ? 1 : 0,
    };
}
