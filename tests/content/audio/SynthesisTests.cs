/*
 * Tests the path from a written recipe to samples: Score turns text into timed notes, Tone renders
 * one note, and Mixdown renders a whole recipe. PowerAt measures a single frequency, so that the
 * overtones can be weighed against the whole signal.
 */
using Quorvel.Core;

namespace Quorvel.Content.Tests;

public class SynthesisTests
{
    [Fact]
    public void AScoreFollowsItsChordsHoldsNotesOverBarsAndSwings()
    {
        var recipe = new Recipe { Loudness = 0, Swing = 0.5, Chords = ["C | Am G7", "Bb"] };
        var track = new Track { Instrument = "", From = 2, Above = "C3", Notes = ["3 F#5 . . . . . 7 | - *"] };

        var notes = Score.Read(recipe, track).Select(note => (note.Beat, note.Beats, note.Pitch));

        // Bar 2 starts at beat 4. Swing moves the off-beat from 4.5 to 4.75, and the 7 starts at
        // 7.75 and is held over the bar line by the dash until beat 10: 0.25 + 2 = 2.25.
        Assert.Equal([(4, 0.75, 60), (4.75, 0.25, 78), (7.75, 2.25, 65), (10, 2, 58), (10, 2, 50), (10, 2, 53)], notes);
    }

    [Theory]
    [InlineData("Saw", "A7", 3520)]
    [InlineData("Square", "A6", 1760)]
    [InlineData("Pulse", "A3", 220)]
    public void ANoteHoldsNothingButTheOvertonesOfItsPitch(string wave, string note, int hz)
    {
        var samples = Tone.Render([new Layer { Wave = Enum.Parse<Wave>(wave) }], Notes.Hz(Notes.Parse(note)), seconds: 0.2f);
        var steady = samples[2205..6615];

        var overtones = Enumerable.Range(1, Mixer.SampleRate / 2 / hz).Select(n => PowerAt(steady, n * hz)).ToArray();

        Assert.Equal(overtones.Max(), overtones[0]);
        // Aliasing would put power between the overtones, and the ratio would fall below 1.
        Assert.Equal(1, overtones.Sum() / steady.Average(sample => (double)sample * sample), 0.0001);
    }

    [Fact]
    public void ALoopPlayedTwiceIsTheSameAsItsBarsWrittenTwice()
    {
        var instruments = new Dictionary<string, Instrument> { ["Bell"] = new([new Layer { Release = 0.6f }], Reverb: 1) };
        var track = new Track { Instrument = "Bell", Echo = 0.4f, Notes = ["1 . 3 5"] };
        var recipe = new Recipe { Loudness = -20, Loop = true, Chords = ["C"], Tracks = [track] };

        var loop = Mixdown.Render(recipe, instruments);
        var written = Mixdown.Render(recipe with { Loop = false, Chords = ["C | C | C | C"] }, instruments);

        // The third bar is compared, since by then the tails of the bars before it sound in it, as
        // they do in the loop.
        Assert.InRange(loop.Zip(written.Skip(2 * loop.Length), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
    }

    private static double PowerAt(float[] samples, int hz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += Complex.FromPolarCoordinates(samples[i], Math.Tau * hz * i / Mixer.SampleRate);
        }

        // A sine of amplitude 1 gives a magnitude of half the sample count, and so 2 * 0.5 * 0.5 =
        // 0.5, its mean square.
        return 2 * Math.Pow(sum.Magnitude / samples.Length, 2);
    }
}
