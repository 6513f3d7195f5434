namespace Quorvel.Engine;

/// <summary>Sums voices and keeps the sum from clipping. One thread may mix while another plays and stops.</summary>
public sealed class MixBus
{
    private const float Knee = 0.75f;
    private const float Headroom = 0.98f - Knee;
    private const float PeakFallPerFrame = 1 - 1 / (0.15f * Mixer.SampleRate);

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private float _peak;

    /// <summary>Plays a clip from its start. What the voice was playing fades out under it.</summary>
    public void Play(Voice voice, AudioClip clip)
    {
        lock (_lock)
        {
            voice.Begin(clip);
            if (!_voices.Contains(voice))
            {
                _voices.Add(voice);
            }
        }
    }

    public void Stop(Voice voice)
    {
        lock (_lock)
        {
            voice.Release();
            if (voice.IsFinished)
            {
                _voices.Remove(voice);
            }
        }
    }

    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.AddTo(stereo);
            }

            _voices.RemoveAll(static voice => voice.IsFinished);
        }

        Limit(stereo);
    }

    // Turns the whole mix down by its recent peak. Bending each sample by itself would be heard as distortion.
    private void Limit(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var level = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            _peak = MathF.Max(MathF.Max(level, Knee), _peak * PeakFallPerFrame);
            if (_peak > Knee)
            {
                var gain = (Knee + Headroom * MathF.Tanh((_peak - Knee) / Headroom)) / _peak;
                stereo[i] *= gain;
                stereo[i + 1] *= gain;
            }
        }
    }
}
