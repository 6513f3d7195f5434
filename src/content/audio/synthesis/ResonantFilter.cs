/*
 * Filters one stroke's samples in place, block by block. _band and _low carry the state from one
 * call of Apply to the next, so a stroke needs its own instance and its blocks in order.
 */
namespace Quorvel.Content;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class ResonantFilter(Filter settings)
{
    private float _band;
    private float _low;

    public void Apply(Span<float> block, float time)
    {
        // The tangent below grows without bound towards half the sample rate. Stopping at 0.45 of
        // the rate keeps slope at about 6.3 or less.
        var hz = MathF.Min(settings.Hz * (settings.Sweep?.RatioAt(time) ?? 1), 0.45f * Mixer.SampleRate);
        var slope = MathF.Tan(MathF.PI * hz / Mixer.SampleRate);
        var damping = 1 / settings.Q;
        var scale = 1 / (1 + slope * (slope + damping));
        var pass = settings.Pass;
        foreach (ref var sample in block)
        {
            var high = (sample - (slope + damping) * _band - _low) * scale;
            var band = _band + slope * high;
            var low = _low + slope * band;
            _band = band + slope * high;
            _low = low + slope * band;
            sample = pass switch
            {
                FilterPass.Low => low,
                FilterPass.Band => band * damping,
                _ => high,
            };
        }
    }
}
