/*
 * Lists a Layer's wave shapes; Sine, being zero, is the default.
 */
namespace Quorvel.Content;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
    Noise,
}
