namespace Quorvel.Content;

/// <param name="Beat">When it starts, counted from the start of the tune.</param>
/// <param name="Pitch">In semitones: middle C is 60.</param>
internal readonly record struct Note(double Beat, double Beats, int Pitch, float Strength);
