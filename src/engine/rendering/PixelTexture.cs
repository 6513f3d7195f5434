namespace Quorvel.Engine;

/// <summary>Pixels that code supplies, such as the frames of a video: RGBA, top row first.</summary>
public sealed class PixelTexture(int width, int height) : Texture
{
    public int Width => width;
    public int Height => height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Tells the renderer when to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
