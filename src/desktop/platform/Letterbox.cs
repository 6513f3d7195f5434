using Quorvel.Core;

namespace Quorvel.Desktop;

/// <summary>The 9:16 picture centred in a window, in pixels from the window's edges.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    private const float Aspect = 9f / 16;

    public static int WidthFor(int height) => Math.Max(1, (int)MathF.Round(height * Aspect));

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / Aspect)));
        var width = Math.Clamp(windowWidth, 1, WidthFor(height));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>From a pixel counted from the window's upper left corner to 0..1 from the picture's lower left one.</summary>
    public Vector2 ToViewport(Vector2 pixel) => new((pixel.X - X) / Width, 1 - (pixel.Y - Y) / Height);
}
