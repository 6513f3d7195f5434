namespace Quorvel.Services;

public interface IVideoDecoder
{
    /// <summary>Starts decoding a local mp4 file in an endless loop, fitted into the size. Null when it cannot start.</summary>
    IVideoStream? Open(string path, int width, int height);
}
