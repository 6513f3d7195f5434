using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Data;

/// <summary>The upgrade tracks in use. Levels count from 1.</summary>
public sealed class BuffSettings(BuffConfig[] tracks)
{
    private readonly BuffConfig[] _loadedBuffs = Array.FindAll(tracks, track => track.ActiveFlag == 0);

    public IReadOnlyList<BuffConfig> Tracks => _loadedBuffs;

    /// <summary>The level at which this very object stands in a track, or 1 when it stands in none.</summary>
    public int GetBuffLevelData(BaseBuff buff) =>
        _loadedBuffs.Select(track => Array.IndexOf(track.Levels, buff) + 1).FirstOrDefault(level => level > 0, 1);

    public int GetMaxLevelBuff<T>() where T : BaseBuff => FindTrack<T>()?.Levels.Length ?? 0;

    /// <summary>Gives the level that the player owns.</summary>
    public bool TryGetBuff<T>([NotNullWhen(true)] out T? buff) where T : BaseBuff
    {
        buff = Save.TryGetBuffLevel<T>(out var level) ? FindTrack<T>()?.Levels.ElementAtOrDefault(level - 1) as T : null;
        return buff is not null;
    }

    public bool TryGetBuffByLevel<T>(int level, [NotNullWhen(true)] out T? buff) where T : BaseBuff
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        buff = _loadedBuffs.Select(track => track.Levels.ElementAtOrDefault(level - 1)).OfType<T>().FirstOrDefault();
        return buff is not null;
    }

    /// <summary>Gives the track's title in the current language.</summary>
    public bool TryGetBuffTitle<T>(out string title) where T : BaseBuff
    {
        var track = FindTrack<T>();
        title = track is null ? "Error" : Localisation.Translate(track.Title);
        return track is not null;
    }

    private BuffConfig? FindTrack<T>() => Array.Find(_loadedBuffs, track => track.Levels is [T, ..]);
}
