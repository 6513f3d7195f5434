/*
 * Turns the raw output of a decoder process into frames of a fixed size. A worker task fills
 * _frame while TryReadFrame polls it; taking a frame starts the next read, so _frame belongs to
 * the task until that completes.
 */
using System.Diagnostics;

namespace Quorvel.Services;

/// <summary>Reads one frame ahead. The full pipe holds ffmpeg back, so the reader sets the pace.</summary>
internal sealed class FfmpegStream : IVideoStream
{
    private readonly Process _process;
    private readonly Stream _output;
    private readonly byte[] _frame;
    private Task _reading;
    private bool _isDisposed;

    public FfmpegStream(Process process, int frameBytes, float framesPerSecond)
    {
        _process = process;
        _output = process.StandardOutput.BaseStream;
        _frame = new byte[frameBytes];
        FramesPerSecond = framesPerSecond;
        _reading = ReadNext();
    }

    public float FramesPerSecond { get; }

    /// <summary>
    /// ReadExactlyAsync throws when the output ends before a frame is full, which faults the task.
    /// </summary>
    public bool HasEnded => _isDisposed || _reading.IsFaulted;

    public bool TryReadFrame(Span<byte> pixels)
    {
        if (_isDisposed || !_reading.IsCompletedSuccessfully)
        {
            return false;
        }

        _frame.CopyTo(pixels);
        // Must follow the copy, since the new read overwrites _frame.
        _reading = ReadNext();
        return true;
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        _process.Kill();
        _output.Dispose();
        _process.Dispose();
    }

    private Task ReadNext() => Task.Run(() => _output.ReadExactlyAsync(_frame).AsTask());
}
