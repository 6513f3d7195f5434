using System.Text.Json;
using Quorvel.Core;

namespace Quorvel.Advertising;

/// <summary>Fetches the publisher's list of promoted apps once in a run, and caches their videos in the data folder.</summary>
public sealed partial class ConfigController : Component
{
    private const int MaxListBytes = 256 * 1024;

    // A list may name thousands of apps, each a connection and up to 32 MB: a few at a time, and a bounded number a run.
    private const int DownloadsAtOnce = 3;
    private const int MaxDownloadsPerRun = 20;

    private static readonly HashSet<string> _downloading = [];
    private static readonly Queue<(string Url, string Path)> _queued = [];
    private static int _downloadsStarted;
    private static int _downloadsRunning;
    private static bool _init;
    private static VideoAds _videoAds = new();

    /// <summary>While it is empty, nothing is requested.</summary>
    public static string URL => Outside.Settings.CrossPromoListUrl;

    /// <summary>The cache file of an app's video, or null when the id is no plain file name.</summary>
    public static string? GetPath(string id) =>
        PlainFileName.IsValid(id) ? Path.Combine(Application.DataFolder, id + ".mp4") : null;

    public void DownloadConfig()
    {
        if (URL != "")
        {
            // The controller may sit on a window, and the one request of the run must outlive that window.
            DetachedRoutines.Start(DownloadList());
        }
    }

    protected override void OnStarted()
    {
        if (!_init)
        {
            _init = true;
            DownloadConfig();
        }
    }

    private static IEnumerator<Wait> DownloadList()
    {
        yield return Wait.Until(() => Outside.Web.IsReachable);
        var request = Outside.Web.GetText(URL, MaxListBytes);
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.Result.Succeeded)
        {
            EngineLog.Info("Ads request error: " + request.Result.Error);
            yield break;
        }

        try
        {
            _videoAds = JsonSerializer.Deserialize<VideoAds>(request.Result.Text) ?? new();
            _videoAds.ads?.ForEach(ProcessData);
        }
        catch (JsonException failure)
        {
            EngineLog.Error("Getting video ads error: " + failure.Message);
        }
    }

    private static void ProcessData(VideoData? video)
    {
        if (video is null)
        {
            return;
        }

        video.path = GetPath(video.id);
        if (video.path is { } path && WebAddress.IsHttp(video.v) && !DataFile.IsRegularFile(path, FileBounds.Video)
            && _downloadsStarted + _queued.Count < MaxDownloadsPerRun && _downloading.Add(path))
        {
            _queued.Enqueue((video.v, path));
            StartQueuedDownloads();
        }
    }

    private static void StartQueuedDownloads()
    {
        while (_downloadsRunning < DownloadsAtOnce && _queued.TryDequeue(out var next))
        {
            _downloadsStarted++;
            _downloadsRunning++;
            DetachedRoutines.Start(DownloadVideo(next.Url, next.Path));
        }
    }

    private static IEnumerator<Wait> DownloadVideo(string url, string path)
    {
        var download = Outside.Web.Download(url, path, FileBounds.Video);
        yield return Wait.Until(() => download.IsCompleted);
        _downloading.Remove(path);
        _downloadsRunning--;
        StartQueuedDownloads();
    }
}
