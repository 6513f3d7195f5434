/*
 * Holds what an ad adapter is configured with: four required values plus a map of further settings
 * read by type. Building it from a map takes the required values out by key and keeps that whole
 * map as the additional data. Typed reads go through TypedLookup, while ToString lists everything
 * for the log and passes each value through Masked.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Kestrum.VQZ.Advertising;

/// <summary>An adapter's configuration. Copies share the map, which is the caller's own.</summary>
public readonly struct AdvertisingData(RequiredData required, IReadOnlyDictionary<string, object>? additional)
{
    private const string Mask = "********";

    private readonly RequiredData _required = required;
    private readonly StringBuilder _stringBuilder = new();
    private readonly IReadOnlyDictionary<string, object> _additional = additional ?? new Dictionary<string, object>();

    /// <exception cref="KeyNotFoundException">One of the four required keys is missing.</exception>
    public AdvertisingData(IReadOnlyDictionary<string, object> map)
        : this(
            new RequiredData(
                map["ADS_MEDIATION_KEY"] as string,
                map["ADS_BANNER_UNIT"] as string,
                map["ADS_REWARD_UNIT"] as string,
                map["ADS_INTERSTITIAL_UNIT"] as string),
            map)
    {
    }

    /// <summary>
    /// Null when the map has the key but its value is not a string; a missing key throws in the
    /// constructor instead.
    /// </summary>
    public string? MediationKey => _required.MediationKey;
    public string? BannerUnit => _required.BannerUnit;
    public string? RewardUnit => _required.RewardUnit;
    public string? InterstitialUnit => _required.InterstitialUnit;

    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value) => _additional.TryGetTyped(key, out value);

    /// <summary>
    /// Nothing is converted: with the text "7" stored, asking for an int with default 5 gives 5.
    /// </summary>
    public T GetOr<T>(string key, T defaultValue) => TryGet<T>(key, out var value) ? value : defaultValue;

    public string GetStringOr(string key, string defaultValue) => GetOr(key, defaultValue);

    /// <summary>Safe to log: the mediation key is masked wherever it appears.</summary>
    public override string ToString()
    {
        // The builder outlives the call and is shared by copies of the struct, so the text of an
        // earlier call must be cleared first.
        _stringBuilder.Clear()
            .Append("Mediation units:\n")
            .Append("Required data:\n")
            .Append(CultureInfo.InvariantCulture, $"Mediation key - {Masked(MediationKey)}\n")
            .Append(CultureInfo.InvariantCulture, $"Banner unit - {Masked(BannerUnit)}\n")
            .Append(CultureInfo.InvariantCulture, $"Reward unit - {Masked(RewardUnit)}\n")
            .Append(CultureInfo.InvariantCulture, $"Interstitial unit - {Masked(InterstitialUnit)}\n")
            .Append("Additional data:\n");
        // After construction from a map, the four required keys turn up here again, which is why
        // these values are masked as well.
        foreach (var (key, value) in _additional)
        {
            _stringBuilder.Append(CultureInfo.InvariantCulture, $"{key} - {Masked(value?.ToString())}\n");
        }

        return _stringBuilder.ToString();
    }

    private string? Masked(string? text) => !string.IsNullOrEmpty(text) && text == MediationKey ? Mask : text;
}
