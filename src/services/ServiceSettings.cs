using System.Text.Json;

namespace Quorvel.Services;

/// <summary>
/// Addresses and figures that a publisher sets. An empty address is never requested, so a new record stays offline.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    /// <summary>A web server whose "date" header gives the network time.</summary>
    public string TimeServerUrl { get; init; } = "";

    /// <summary>A web page that is fetched to see whether the internet is there.</summary>
    public string ProbeUrl { get; init; } = "";

    public string CrossPromoListUrl { get; init; } = "";

    /// <summary>When empty, the page shipped with the game is opened.</summary>
    public string PrivacyUrl { get; init; } = "";

    /// <summary>When empty, the page shipped with the game is opened.</summary>
    public string TermsUrl { get; init; } = "";

    /// <summary>US dollars that the local ad mediation reports for each impression.</summary>
    public double ImpressionRevenue { get; init; }

    /// <summary>How often the local ad mediation lets an interstitial come. Unset, as often as the game asks.</summary>
    public AdPacing InterstitialPacing { get; init; } = AdPacing.None;

    /// <summary>The shipped settings, overridden by those in the data folder.</summary>
    public static ServiceSettings Load(string dataFolder) =>
        OverridableJson.Read(dataFolder, FileName, json => json.Deserialize<ServiceSettings>(Json)!);
}
