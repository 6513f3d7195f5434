/*
 * Adds a clip's interleaved stereo frames to a buffer from a fractional position, blending
 * neighbouring frames so that any pitch can be played, until a one-shot runs out and drops its
 * samples, which ends IsActive.
 */
namespace Quorvel.Engine;

/// <summary>A moving place in a clip's samples.</summary>
internal struct Playhead(float[] samples, float gain)
{
    /// <summary>
    /// 0.012 s is about 529 frames, so a full swing between 0 and 1 takes that long.
    /// </summary>
    private const float GainStep = 1 / (0.012f * Mixer.SampleRate);

    private float[]? _samples = samples.Length > 0 ? samples : null;
    private double _position;

    public float Gain { get; private set; } = gain;

    public readonly bool IsActive => _samples is not null;

    public void AddTo(Span<float> stereo, float volume, float pitch, bool loop)
    {
        if (_samples is not { } clip)
        {
            return;
        }

        var frames = clip.Length / 2;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var frame = (int)_position;
            // At the last frame a loop blends into its first; a one-shot repeats the last, staying
            // inside the array.
            var next = frame + 1 < frames ? frame + 1 : loop ? 0 : frame;
            var between = (float)(_position - frame);
            Gain += Math.Clamp(volume - Gain, -GainStep, GainStep);
            stereo[i] += Gain * float.Lerp(clip[2 * frame], clip[2 * next], between);
            stereo[i + 1] += Gain * float.Lerp(clip[2 * frame + 1], clip[2 * next + 1], between);

            _position += pitch;
            if (_position < frames)
            {
                continue;
            }

            if (!loop)
            {
                _samples = null;
                return;
            }

            // Keeps the overshoot: of 100 frames, 101.5 resumes at 1.5.
            _position %= frames;
        }
    }
}
