namespace Quorvel.Desktop;

/// <summary>The pixels made for one of the engine's textures, top row first.</summary>
/// <param name="size">Its own size, in the units of a sprite's border.</param>
internal sealed class Picture(GlTexture texture, Vector2 size, RenderTarget? target = null) : IDisposable
{
    /// <summary>From the lower left corner to the upper right.</summary>
    public static Rect WholeUv => new(new(0, 1), new(1, 0));

    public GlTexture Texture => texture;

    public Vector2 Size => size;

    /// <summary>The target that holds the texture, if a camera draws into it.</summary>
    public RenderTarget? Target => target;

    /// <summary>The version of a <see cref="PixelTexture"/> that was uploaded last.</summary>
    public int Version { get; set; } = -1;

    public void Dispose() => ((IDisposable?)target ?? texture).Dispose();
}
