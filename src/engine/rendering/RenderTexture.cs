namespace Quorvel.Engine;

/// <summary>What a camera draws into instead of the screen.</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    public int Width => width;
    public int Height => height;
}
