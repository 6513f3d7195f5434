/*
 * Turns a recipe into finished stereo samples. Render runs the recipe's own layers first, then its
 * tracks, and Finish adds the reverb and sets the loudness. Each source is built dry in the shared
 * _part buffer, measured there, and then added to the left, right and reverb buffers at the gain
 * that gives it its level. The next track clears _part, so placing, echoes and reverb send must be
 * done before that.
 */
namespace Quorvel.Content;

/// <summary>Plays a recipe's layers and tracks, places them in the room and brings the whole to its loudness.</summary>
internal sealed class Mixdown
{
    private const double EchoBeats = 0.75;
    private const int EchoRepeats = 3;
    private const float FadeOutSeconds = 0.04f;

    private readonly Recipe _recipe;
    private readonly float[] _left;
    private readonly float[] _right;
    private readonly float[] _reverbSend;

    // The one part that is being worked on, before it is placed.
    private readonly float[] _part;

    private Mixdown(Recipe recipe)
    {
        _recipe = recipe;
        _left = new float[recipe.Frames];
        _right = new float[_left.Length];
        _reverbSend = new float[_left.Length];
        _part = new float[_left.Length];
    }

    /// <summary>The sound as interleaved stereo.</summary>
    public static float[] Render(Recipe recipe, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var mixdown = new Mixdown(recipe);
        // Tone.Render takes the longest of its strokes and would throw without layers. This step
        // also has to come before the tracks, as AddLayers adds to _part without clearing it.
        if (recipe.Layers.Length > 0)
        {
            mixdown.AddLayers();
        }

        foreach (var track in recipe.Tracks)
        {
            mixdown.AddTrack(track, instruments[track.Instrument]);
        }

        return mixdown.Finish();
    }

    private void AddLayers()
    {
        var samples = Tone.Render(_recipe.Layers, Notes.Hz(Notes.ConcertA), (float)_part.Length / Mixer.SampleRate);
        Signal.Add(_part, 0, samples, gain: 1, _recipe.Loop);
        var gain = Signal.GainToReach(0, Signal.Power(_part));
        Place(0, gain, pan: 0);
        Signal.Add(_reverbSend, 0, _part, gain * _recipe.Reverb, wrap: false);
    }

    private void AddTrack(Track track, Instrument instrument)
    {
        Perform(track, instrument);
        var gain = Signal.GainToReach(instrument.Level + track.Level, Signal.Power(_part));
        Place(0, gain, track.Pan);
        Signal.Add(_reverbSend, 0, _part, gain * instrument.Reverb, wrap: false);
        for (var repeat = 1; track.Echo > 0 && repeat <= EchoRepeats; repeat++)
        {
            // Repeats come 0.75, 1.5 and 2.25 beats late, on the left, right and left. With an
            // Echo of 0.5 they have 0.5, 0.25 and 0.125 of the gain.
            var delay = Signal.Frames(repeat * EchoBeats * _recipe.BeatSeconds);
            Place(delay, gain * MathF.Pow(track.Echo, repeat), pan: repeat % 2 == 0 ? 0.7f : -0.7f);
        }
    }

    // A tune repeats few distinct notes many times, so each is synthesised once.
    private void Perform(Track track, Instrument instrument)
    {
        Array.Clear(_part);
        // Rounding to a thousandth of a beat keeps tiny differences in length from splitting a
        // group. Start and strength still come from each note.
        foreach (var alike in Score.Read(_recipe, track).GroupBy(note => (note.Pitch, Beats: Math.Round(note.Beats, 3))))
        {
            var (pitch, beats) = alike.Key;
            var samples = Tone.Render(instrument.Layers, Notes.Hz(pitch), (float)(beats * _recipe.BeatSeconds));
            foreach (var note in alike)
            {
                Signal.Add(_part, Signal.Frames(note.Beat * _recipe.BeatSeconds), samples, note.Strength, _recipe.Loop);
            }
        }
    }

    private void Place(int delay, float gain, float pan)
    {
        // The squares of the two factors add up to 2 for a pan from -1 to 1, so panning keeps the
        // total power. A pan of -0.7 gives 1.30 left and 0.55 right.
        Signal.Add(_left, delay, _part, gain * MathF.Sqrt(1 - pan), _recipe.Loop);
        Signal.Add(_right, delay, _part, gain * MathF.Sqrt(1 + pan), _recipe.Loop);
    }

    private float[] Finish()
    {
        Reverb.Add(_left, _reverbSend, stretch: 0, _recipe.Loop);
        Reverb.Add(_right, _reverbSend, stretch: 46, _recipe.Loop);

        var gain = Signal.GainToReach(_recipe.Loudness, (Signal.Power(_left) + Signal.Power(_right)) / 2);
        var fadeFrames = _recipe.Loop ? 0 : Signal.Frames(FadeOutSeconds);
        var stereo = new float[2 * _left.Length];
        for (var i = 0; i < _left.Length; i++)
        {
            // This reaches 0 on the last frame, so a faded sound ends in silence. For a loop
            // fadeFrames is 0, and the division by it is never reached.
            var framesLeft = _left.Length - 1 - i;
            var level = framesLeft < fadeFrames ? gain * framesLeft / fadeFrames : gain;
            stereo[2 * i] = _left[i] * level;
            stereo[2 * i + 1] = _right[i] * level;
        }

        return stereo;
    }
}
