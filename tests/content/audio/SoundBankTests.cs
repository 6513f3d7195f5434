/*
 * Tests the shipped sounds as data: which names SoundBank holds, which of them loop, how loud they
 * are, and how several sound together on a MixBus. Clips load as interleaved stereo, two values to
 * a moment, and the checks on length, ends and seams rely on that. Sound looks an entry up by
 * name, and Decibels and Bends do the measuring.
 */
using Quorvel.Core;

namespace Quorvel.Content.Tests;

public class SoundBankTests : ContentTest
{
    private static readonly string[] Locations = ["Meadow", "Lagoon", "Canyon", "Glacier", "City"];

    private static readonly string[] Effects =
    [
        "StartRace", "TrafficLightBeep1", "TrafficLightBeep2", "Nitro", "Coin", "Explosion", "CrateBreak", "FinishDropdown",
        "FinishBreakes", "Win", "GameOver", "Confetti", "CoinsFly", "Click", "Purchase",
    ];

    [Fact]
    public void EverySoundThatTheGameAsksForIsThereAndOnlyTunesAndEnginesLoop()
    {
        string[] loops = ["Car", "Boat", "Plane", "ShopBgr", .. Locations.SelectMany(Tunes)];

        Assert.All(loops, name => Assert.True(Sound(name).Loop));
        Assert.All(Effects, name => Assert.False(Sound(name).Loop));

        static string[] Tunes(string location) => ["MenuBgr" + location, "InGameBgr" + location];
    }

    [Fact]
    public void EverySoundIsAudibleUnclippedAndHasNoClickAtItsEnds() => Assert.All(SoundBank.All, sound =>
    {
        var samples = sound.Clip.Load();

        Assert.Equal(sound.Clip.Length, samples.Length / 2f / Mixer.SampleRate);
        Assert.InRange(Decibels(samples), -36, -14);
        Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.9f);
        if (sound.Loop)
        {
            // The wave bends no more sharply across the seam than it does just before and after it.
            var bends = Bends([.. samples[^400..], .. samples[..400]]);
            // The seam lies between values 399 and 400. A bend spans i to i + 4, so just those
            // from 396 to 399 reach across it.
            Assert.InRange(bends[396..400].Max(), 0, 1.5f * MathF.Max(bends[..396].Max(), bends[400..].Max()));
        }
        else
        {
            Assert.All([.. samples[..2], .. samples[^2..]], (float sample) => Assert.Equal(0, sample, 0.001f));
        }
    });

    [Fact]
    public void ABusyRaceDoesNotClipAndItsEffectsStandOverTheMusic()
    {
        var bus = new MixBus();
        var music = Sound("InGameBgrCity").Clip.Load();
        foreach (var name in (string[])["InGameBgrCity", "Car", "Nitro", "Coin", "Explosion", "CrateBreak", "Confetti"])
        {
            var sound = Sound(name);
            sound.Clip.Load();
            bus.Play(new Voice { Volume = sound.Volume, Pitch = sound.Pitch, Loop = sound.Loop }, sound.Clip);
        }

        var mix = new float[4 * Mixer.SampleRate];
        bus.Mix(mix);

        Assert.InRange(mix.Max(MathF.Abs), 0.5f, 0.99f);
        // Compares the clips as loaded, without the Volume of their entries.
        Assert.All(Effects, name => Assert.True(Signal.Power(Sound(name).Clip.Load()) > Signal.Power(music)));
    }

    /// <summary>
    /// Single throws when a name is missing or stands twice, so each lookup is a test too.
    /// </summary>
    private static SoundEntry Sound(string name) => SoundBank.All.Single(sound => sound.Name == name);

    /// <summary>
    /// The mean of the squares is a power, hence the factor 10: a mean of 0.01 gives -20 dB.
    /// </summary>
    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>
    /// Steps of two stay within one channel; a straight line gives 0.
    /// </summary>
    private static float[] Bends(float[] stereo) =>
        [.. Enumerable.Range(0, stereo.Length - 4).Select(i => MathF.Abs(stereo[i] - 2 * stereo[i + 2] + stereo[i + 4]))];
}
