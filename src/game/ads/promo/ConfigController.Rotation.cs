using System.Globalization;

namespace Quorvel.Advertising;

public sealed partial class ConfigController
{
    public const string LastShowedAdKey = "lastShowedAdId";

    /// <summary>The next video in the rotation, which carries on across runs. Every read moves it on.</summary>
    public VideoData? GetRandomData
    {
        get
        {
            if (_videoAds.ads?.OfType<VideoData>().Where(IsCandidate).ToList() is not [_, ..] candidates)
            {
                return null;
            }

            var next = (IndexOfLastShown(candidates) + 1) % candidates.Count;
            StoredSettings.SetString(LastShowedAdKey, $"{candidates[next].id}_{Occurrence(candidates, next)}");
            StoredSettings.Save();
            return candidates[next];
        }
    }

    private static bool IsCandidate(VideoData video)
    {
        var isForChina = IsChineseId(video.id) || video.region.Equals("cn", StringComparison.OrdinalIgnoreCase);
        return !Application.Identifier.EndsWith(video.id, StringComparison.OrdinalIgnoreCase)
            && isForChina == IsChineseId(Application.Identifier)
            && !string.IsNullOrWhiteSpace(video.url);
    }

    private static bool IsChineseId(string id) => id.EndsWith(".cn", StringComparison.OrdinalIgnoreCase);

    /// <summary>An app that is no longer listed counts as the first; a listed one with a lost occurrence gives -1.</summary>
    private static int IndexOfLastShown(List<VideoData> candidates)
    {
        var parts = StoredSettings.GetString(LastShowedAdKey).Split('_', 2);
        var occurrence = int.TryParse(parts.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var number) ? number : 0;
        var indices = Enumerable.Range(0, candidates.Count).Where(index => candidates[index].id == parts[0]).ToList();
        return indices.Count == 0 ? 0 : occurrence >= 0 && occurrence < indices.Count ? indices[occurrence] : -1;
    }

    /// <summary>An app may be listed several times: how many entries with this one's id stand before it.</summary>
    private static int Occurrence(List<VideoData> candidates, int index) =>
        candidates.Take(index).Count(each => each.id == candidates[index].id);
}
