namespace Quorvel.Engine;

/// <summary>What the player hears: the sum of every <see cref="AudioSource"/>.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    internal static MixBus Output { get; } = new();

    /// <summary>
    /// Fills the buffer with the next interleaved stereo frames. Meant for the audio thread: it neither allocates nor
    /// waits for a clip. While nobody calls it, no sound is synthesised.
    /// </summary>
    public static void Mix(Span<float> stereo) => Output.Mix(stereo);
}
