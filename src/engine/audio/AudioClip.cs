namespace Quorvel.Engine;

/// <summary>A sound whose samples are made when it is first heard, on a background thread.</summary>
/// <param name="frames">The length, known beforehand so that a run with no listener never needs the samples.</param>
/// <param name="render">Makes that many frames of interleaved stereo at <see cref="Mixer.SampleRate"/>, on any thread.</param>
public sealed class AudioClip(int frames, Func<float[]> render) : Asset, IThreadPoolWorkItem
{
    // A long clip takes megabytes, so only the latest few are kept. A voice holds on to the samples that it plays.
    private const float LongClipSeconds = 8;
    private const int LongClipsKept = 3;
    private static readonly Queue<AudioClip> LongClips = new();

    private volatile float[]? _samples;
    private int _requested;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)frames / Mixer.SampleRate;

    /// <summary>Waits for the samples. For tools and tests: the game never has to.</summary>
    public float[] Load() => _samples ?? Keep(render());

    /// <summary>The samples, or null while they are being made. Never waits.</summary>
    internal float[]? Request()
    {
        var samples = _samples;
        if (samples is null && Interlocked.Exchange(ref _requested, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        return samples;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Load();
        }
        catch (Exception exception)
        {
            _samples = [];
            EngineLog.Exception(new InvalidDataException($"Sound {Name} could not be made and stays silent.", exception));
        }
    }

    private float[] Keep(float[] samples)
    {
        lock (LongClips)
        {
            _samples = samples;
            if (Length > LongClipSeconds && !LongClips.Contains(this))
            {
                LongClips.Enqueue(this);
            }

            if (LongClips.Count > LongClipsKept)
            {
                LongClips.Dequeue().Forget();
            }
        }

        return samples;
    }

    private void Forget()
    {
        _samples = null;
        Volatile.Write(ref _requested, 0);
    }
}
