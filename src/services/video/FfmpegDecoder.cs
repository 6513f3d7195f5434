using System.ComponentModel;
using System.Diagnostics;

namespace Quorvel.Services;

/// <summary>Decodes video with an <c>ffmpeg</c> child process, where that program is installed.</summary>
public sealed class FfmpegDecoder(string program = "ffmpeg") : IVideoDecoder
{
    private const int FramesPerSecond = 24;
    private const int MaxSourcePixels = 3840 * 2160;

    private bool _isMissing;

    public IVideoStream? Open(string path, int width, int height)
    {
        if (_isMissing || !IsPlayable(path))
        {
            return null;
        }

        try
        {
            var start = new ProcessStartInfo(program, Arguments(path, width, height))
            {
                RedirectStandardOutput = true,
                CreateNoWindow = true,
            };
            return new FfmpegStream(Process.Start(start)!, width * height * 4, FramesPerSecond);
        }
        catch (Win32Exception)
        {
            _isMissing = true;
            EngineLog.Info($"Videos are off: {program} is not installed.");
            return null;
        }
    }

    /// <summary>A regular file within the bound of a video; a pipe or a device would hold the decoder for ever.</summary>
    private static bool IsPlayable(string path) => DataFile.IsRegularFile(path, FileBounds.Video);

    // The file came from the network. With the format forced, a playlist posing as an mp4 cannot make ffmpeg open anything else.
    private static string[] Arguments(string path, int width, int height) =>
    [
        "-nostdin", "-loglevel", "quiet",
        "-protocol_whitelist", "file", "-f", "mp4", "-enable_drefs", "0", "-max_pixels", $"{MaxSourcePixels}",
        "-threads", "1", "-stream_loop", "-1", "-i", "file:" + Path.GetFullPath(path),
        "-an", "-sn", "-dn",
        "-vf", $"fps={FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=decrease,pad={width}:{height}:-1:-1",
        "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
    ];
}
