/*
 * Synthesises a note from layers. The static Render makes one Tone for each start time of each
 * layer and sums their samples. A Tone works through its samples in short blocks: Oscillate writes
 * the wave, the optional filter reshapes it and Ramp applies the level. Phase, noise and filter
 * state run on from block to block, so the blocks must be made in order.
 */
using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>One stroke of a layer being turned into samples.</summary>
internal sealed class Tone
{
    // Pitch, filter and level are worked out once for this many samples.
    private const int Block = 32;

    private readonly Layer _layer;
    private readonly float _hz;
    private readonly float _hold;
    private readonly Wavetable _table;
    private readonly Random _noise;
    private double _phase;

    private Tone(Layer layer, float noteHz, float noteSeconds, int seed)
    {
        _layer = layer;
        _hz = (layer.Hz ?? noteHz) * layer.Ratio;
        _hold = layer.Hold ?? noteSeconds;
        _table = Wavetable.For(layer.Wave, _hz * MathF.Max(1, layer.Bend?.RatioAt(0) ?? 1));
        _noise = new Random(seed);
    }

    /// <summary>
    /// A layer that decays to nothing is 60 decibels down once its decay is over, so it can end
    /// there. A decay of 0.3, hold of 1 and release of 0.1 give 0.3 seconds, not 1.1.
    /// </summary>
    private float Seconds => _layer is { Decay: { } decay, Sustain: 0 }
        ? MathF.Min(decay, _hold + _layer.Release)
        : _hold + _layer.Release;

    /// <summary>All strokes of all layers for one note, as long as the last of them rings.</summary>
    public static float[] Render(Layer[] layers, float hz, float seconds)
    {
        // A stroke's index seeds its noise: strokes of one note get different seeds, yet rendering
        // the note again repeats the same noise.
        var strokes = layers
            .SelectMany(layer => layer.At, (layer, at) => (Layer: layer, Start: Signal.Frames(at)))
            .Select((stroke, seed) => (stroke.Start, Samples: new Tone(stroke.Layer, hz, seconds, seed).Render()))
            .ToList();
        var sum = new float[strokes.Max(stroke => stroke.Start + stroke.Samples.Length)];
        foreach (var (start, samples) in strokes)
        {
            Signal.Add(sum, start, samples, gain: 1, wrap: false);
        }

        return sum;
    }

    private float[] Render()
    {
        var samples = new float[Signal.Frames(Seconds)];
        var filter = _layer.Filter is { } settings ? new ResonantFilter(settings) : null;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = samples.AsSpan(start, Math.Min(Block, samples.Length - start));
            var time = (float)start / Mixer.SampleRate;
            Oscillate(block, time);
            filter?.Apply(block, time);
            // The end level is taken at the frame where the next block starts, so the level has no
            // step between blocks.
            Ramp(block, LevelAt(time), LevelAt((float)(start + block.Length) / Mixer.SampleRate));
        }

        return samples;
    }

    private void Oscillate(Span<float> block, float time)
    {
        if (_layer.Wave == Wave.Noise)
        {
            foreach (ref var sample in block)
            {
                sample = 2 * _noise.NextSingle() - 1;
            }

            return;
        }

        var step = (double)_hz * (_layer.Bend?.RatioAt(time) ?? 1) * (_layer.Vibrato?.RatioAt(time) ?? 1) / Mixer.SampleRate;
        // Depth is in radians but _phase counts cycles, hence the division by tau. The modulator
        // reads the same phase times its ratio, so it follows bend and vibrato.
        var (ratio, depth) = _layer.Fm is { } fm ? (fm.Ratio, fm.Depth / MathF.Tau * Signal.Fall(time, fm.Decay)) : (0, 0);
        foreach (ref var sample in block)
        {
            sample = _table.At(depth > 0 ? _phase + depth * Wavetable.Sine.At(_phase * ratio) : _phase);
            _phase += step;
        }
    }

    // Attack and release are straight lines: where equal ones overlap at a loop's seam, they add up to a steady level.
    private float LevelAt(float time)
    {
        var attack = MathF.Min(1, time / _layer.Attack);
        // Without a Decay, Fall returns 1 and Sustain has no effect.
        var decay = float.Lerp(_layer.Sustain, 1, Signal.Fall(time, _layer.Decay));
        // The clamp holds this at 1 until _hold is over; it reaches 0 at _hold plus Release.
        var release = Math.Clamp(1 - (time - _hold) / _layer.Release, 0, 1);
        return _layer.Gain * attack * decay * release * (_layer.Tremolo?.RatioAt(time) ?? 1);
    }

    private static void Ramp(Span<float> block, float from, float to)
    {
        var step = (to - from) / block.Length;
        foreach (ref var sample in block)
        {
            sample *= from;
            from += step;
        }
    }
}
