/*
 * Computes a 256 by 256 pattern on the processor and uploads it as a repeating texture. Paint
 * fills the bytes once, inside a Lazy that WarmUp and Create share, so Create waits if the other
 * thread is still painting. Only Create touches OpenGL. Every lattice lookup goes through Hash,
 * which wraps at the period, and that makes opposite edges meet.
 */
using Quorvel.Core;
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// The tiling pattern of water and lava. Red and green are smooth noises; blue is the distance from a cell's wall.
/// </summary>
internal static class NoiseTexture
{
    private const int Size = 256;
    private const int Cells = 7;

    private static readonly Lazy<byte[]> Pixels = new(Paint);

    /// <summary>Works out the pattern on another thread.</summary>
    public static void WarmUp() => Task.Run(() => Pixels.Value);

    public static GlTexture Create(GL gl)
    {
        var texture = new GlTexture(gl, Size, Size);
        texture.Write(Pixels.Value);
        texture.Repeat();
        return texture;
    }

    private static byte[] Paint()
    {
        var pixels = new byte[Size * Size * 4];
        for (var i = 0; i < Size * Size; i++)
        {
            var at = new Vector2(i % Size, i / Size) / Size;
            // The two weights add up to 1, so the sum stays within 0 to 1. Whole-numbered periods
            // are needed for the tiling.
            pixels[i * 4] = ToByte(Smooth(at, 5, seed: 1) * 0.68f + Smooth(at, 12, seed: 2) * 0.32f);
            pixels[i * 4 + 1] = ToByte(Smooth(at, 6, seed: 3) * 0.68f + Smooth(at, 13, seed: 4) * 0.32f);
            pixels[i * 4 + 2] = ToByte(FromWall(at * Cells) * 1.3f);
        }

        return pixels;
    }

    private static float Smooth(Vector2 at, int period, int seed)
    {
        at *= period;
        int x = (int)at.X, y = (int)at.Y;
        var blend = at - new Vector2(x, y);
        // Eases t to t * t * (3 - 2t), which is flat at both ends and hides the lattice lines:
        // 0.25 becomes about 0.156.
        blend *= blend * (new Vector2(3) - 2 * blend);
        return float.Lerp(
            float.Lerp(Hash(x, y, period, seed), Hash(x + 1, y, period, seed), blend.X),
            float.Lerp(Hash(x, y + 1, period, seed), Hash(x + 1, y + 1, period, seed), blend.X),
            blend.Y);
    }

    private static float FromWall(Vector2 at)
    {
        float nearest = Cells, second = Cells;
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            int x = (int)at.X + neighbour % 3 - 1, y = (int)at.Y + neighbour / 3 - 1;
            var jitter = new Vector2(Hash(x, y, Cells, seed: 5), Hash(x, y, Cells, seed: 6));
            var distance = Vector2.Distance(at, new Vector2(x + 0.1f, y + 0.1f) + jitter * 0.8f);
            // Must run before nearest changes, since the old nearest may become the second. With
            // 0.4 and 0.7 held, a distance of 0.3 leaves 0.3 and 0.4.
            second = Math.Min(second, Math.Max(nearest, distance));
            nearest = Math.Min(nearest, distance);
        }

        // Zero where two points are equally near, which is the wall between their cells.
        return second - nearest;
    }

    private static float Hash(int x, int y, int period, int seed)
    {
        // Adding the period first brings -1 round to the last column: with period 7, both -1 and 6
        // give 6. Periods must stay at or below 64, or x, y and seed would overlap in the key.
        var bits = (uint)((x + period) % period + (y + period) % period * 64 + seed * 4096) * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA77;
        return ((bits ^ bits >> 13) & 0xFFFF) / 65535f;
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255);
}
