namespace Quorvel.Content;

/// <summary>A small hall: damped feedback delays side by side, then all-pass delays that smear their echoes.</summary>
internal static class Reverb
{
    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;
    private const float Wet = 0.15f;
    private const float RingSeconds = 1.5f;

    // Keeps a dying tail from sinking into subnormal numbers, which are very slow.
    private const float Floor = 1e-12f;

    private static readonly int[] Reflections = [1213, 1427, 1619, 1871];
    private static readonly int[] Diffusers = [239, 523];

    /// <param name="stretch">Frames added to each delay. Left and right differ in this, which makes the hall wide.</param>
    public static void Add(float[] target, float[] send, int stretch, bool loop)
    {
        // A loop's end is run through first, so that its tail is already ringing at the start.
        var lead = loop ? Math.Min(send.Length, Signal.Frames(RingSeconds)) : 0;
        var wet = new float[lead + send.Length];
        foreach (var delay in Reflections)
        {
            Reflect(wet, send, lead, new float[delay + stretch]);
        }

        foreach (var delay in Diffusers)
        {
            Diffuse(wet, new float[delay + stretch]);
        }

        Signal.Add(target, 0, wet.AsSpan(lead), Wet, wrap: false);
    }

    private static void Reflect(float[] wet, float[] send, int lead, float[] line)
    {
        var dulled = 0f;
        for (int i = 0, slot = 0; i < wet.Length; i++, slot = slot + 1 == line.Length ? 0 : slot + 1)
        {
            var echo = line[slot];
            wet[i] += echo;
            dulled = echo * (1 - Damping) + dulled * Damping;
            line[slot] = send[i < lead ? send.Length - lead + i : i - lead] + dulled * Feedback + Floor;
        }
    }

    private static void Diffuse(float[] wet, float[] line)
    {
        for (int i = 0, slot = 0; i < wet.Length; i++, slot = slot + 1 == line.Length ? 0 : slot + 1)
        {
            var delayed = line[slot];
            line[slot] = wet[i] + 0.5f * delayed;
            wet[i] = delayed - 0.5f * line[slot];
        }
    }
}
