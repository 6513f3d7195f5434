using System.Runtime.InteropServices;
using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>Arithmetic on runs of mono samples.</summary>
internal static class Signal
{
    private const int LoudnessBlock = Mixer.SampleRate / 50;
    private const int LoudnessBlocks = 5;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>What is left at <paramref name="time"/> of a level that falls 60 decibels in <paramref name="decay"/>.</summary>
    public static float Fall(float time, float? decay) => decay is { } span ? Gain(-60 * time / span) : 1;

    /// <summary>Adds a source from a frame on. What overhangs the end is dropped, or goes round to the start.</summary>
    public static void Add(Span<float> target, int start, ReadOnlySpan<float> source, float gain, bool wrap)
    {
        start = wrap ? start % target.Length : start;
        while (start < target.Length && !source.IsEmpty)
        {
            var count = Math.Min(source.Length, target.Length - start);
            AddScaled(target.Slice(start, count), source, gain);
            source = wrap ? source[count..] : [];
            start = 0;
        }
    }

    /// <summary>The mean power of the loudest tenth of a second.</summary>
    public static float Power(ReadOnlySpan<float> samples)
    {
        Span<float> recent = stackalloc float[LoudnessBlocks];
        float sum = 0, loudest = 0;
        for (var block = 0; block * LoudnessBlock < samples.Length; block++)
        {
            var rest = samples[(block * LoudnessBlock)..];
            var energy = Energy(rest[..Math.Min(LoudnessBlock, rest.Length)]);
            sum += energy - recent[block % LoudnessBlocks];
            recent[block % LoudnessBlocks] = energy;
            loudest = MathF.Max(loudest, sum);
        }

        return loudest / (LoudnessBlock * LoudnessBlocks);
    }

    /// <summary>The gain that brings a signal of some <see cref="Power"/> to a loudness.</summary>
    public static float GainToReach(float decibels, float power) => power > 0 ? Gain(decibels) / MathF.Sqrt(power) : 0;

    private static float Energy(ReadOnlySpan<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var squares = Vector<float>.Zero;
        foreach (var vector in vectors)
        {
            squares += vector * vector;
        }

        var sum = Vector.Sum(squares);
        foreach (var sample in samples[(vectors.Length * Vector<float>.Count)..])
        {
            sum += sample * sample;
        }

        return sum;
    }

    private static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var targets = MemoryMarshal.Cast<float, Vector<float>>(target);
        var sources = MemoryMarshal.Cast<float, Vector<float>>(source);
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i] += sources[i] * gain;
        }

        for (var i = targets.Length * Vector<float>.Count; i < target.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }
}
