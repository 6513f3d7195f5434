namespace Quorvel.Services;

/// <summary>Frames of a video, decoded off the main thread until disposed.</summary>
public interface IVideoStream : IDisposable
{
    float FramesPerSecond { get; }

    /// <summary>No more frames will come: the file is broken or the decoder has gone.</summary>
    bool HasEnded { get; }

    /// <summary>Copies the next frame as RGBA, top row first, if it is there already. Never waits.</summary>
    bool TryReadFrame(Span<byte> pixels);
}
