namespace Quorvel.Content;

/// <summary>The layers that sound for each note of a track.</summary>
/// <param name="Level">The loudness of a track against a melody, in decibels, however strong its layers are.</param>
/// <param name="Reverb">How much of a track goes to the reverb.</param>
internal sealed record Instrument(Layer[] Layers, float Level = 0, float Reverb = 0);
