/*
 * Looks up attribution tokens in the build settings and groups the event tokens into maps from
 * event name to token. Each property passes its own name to Token, which uses it as the key in
 * ATTRIBUTION_TOKENS. The properties read the settings at each call, while the maps are filled
 * once, when the class is initialised, and keep those values.
 */
using System.Runtime.CompilerServices;

namespace Quorvel.Advertising;

/// <summary>The tokens of the publisher's attribution account. Those in the build settings are made up.</summary>
public static class AdjustIdConstants
{
    /// <summary>
    /// The property's name is the settings key, here AppToken. Renaming a property therefore needs
    /// the same change in ATTRIBUTION_TOKENS.
    /// </summary>
    public static string AppToken => Token();

    public static string StartAppEventId => Token();
    public static string CrossPromo_1 => Token();

    public static string Playtime_5 => Token();
    public static string Playtime_10 => Token();
    public static string Playtime_20 => Token();
    public static string Playtime_40 => Token();
    public static string Playtime_80 => Token();
    public static string Playtime_150 => Token();
    public static string Playtime_250 => Token();
    public static string Playtime_400 => Token();

    public static string AdRevenue_05 => Token();
    public static string AdRevenue_1 => Token();
    public static string AdRevenue_2 => Token();
    public static string AdRevenue_4 => Token();
    public static string AdRevenue_6 => Token();
    public static string AdRevenue_7 => Token();
    public static string AdRevenue_10 => Token();
    public static string AdRevenue_15 => Token();
    public static string Ecpm_5 => Token();
    public static string Ecpm_15 => Token();
    public static string Ecpm_25 => Token();
    public static string Ecpm_35 => Token();
    public static string Ecpm_45 => Token();
    public static string Ecpm_65 => Token();
    public static string Ecpm_85 => Token();
    public static string Ecpm_100 => Token();
    public static string AdImpressions_1 => Token();
    public static string AdImpressions_5 => Token();
    public static string AdImpressions_10 => Token();
    public static string AdImpressions_20 => Token();
    public static string AdImpressions_25 => Token();
    public static string AdImpressions_45 => Token();
    public static string AdImpressions_100 => Token();
    public static string AdImpressions_200 => Token();
    public static string AdImpressions_500 => Token();

    /// <summary>
    /// The settings must hold all the tokens named in the three maps before the class is
    /// initialised. If one is missing, the initialiser throws, and the maps stay unavailable for
    /// the rest of the run.
    /// </summary>
    public static IReadOnlyDictionary<string, string> AdjustEventTokensForPlaytime { get; } = new Dictionary<string, string>
    {
        ["playtime_5"] = Playtime_5,
        ["playtime_10"] = Playtime_10,
        ["playtime_20"] = Playtime_20,
        ["playtime_40"] = Playtime_40,
        ["playtime_80"] = Playtime_80,
        ["playtime_150"] = Playtime_150,
        ["playtime_250"] = Playtime_250,
        ["playtime_400"] = Playtime_400,
    };

    /// <summary>
    /// The keys are event names and differ from the settings keys: ecpm_5_usd leads to the token
    /// stored under Ecpm_5. A key written twice would not throw; the later entry would win.
    /// </summary>
    public static IReadOnlyDictionary<string, string> AdjustEventTokensForOther { get; } = new Dictionary<string, string>
    {
        ["ad_revenue_05_usd"] = AdRevenue_05,
        ["ad_revenue_1_usd"] = AdRevenue_1,
        ["ad_revenue_2_usd"] = AdRevenue_2,
        ["ad_revenue_4_usd"] = AdRevenue_4,
        ["ad_revenue_6_usd"] = AdRevenue_6,
        ["ad_revenue_7_usd"] = AdRevenue_7,
        ["ad_revenue_10_usd"] = AdRevenue_10,
        ["ad_revenue_15_usd"] = AdRevenue_15,
        ["ecpm_5_usd"] = Ecpm_5,
        ["ecpm_15_usd"] = Ecpm_15,
        ["ecpm_25_usd"] = Ecpm_25,
        ["ecpm_35_usd"] = Ecpm_35,
        ["ecpm_45_usd"] = Ecpm_45,
        ["ecpm_65_usd"] = Ecpm_65,
        ["ecpm_85_usd"] = Ecpm_85,
        ["ecpm_100_usd"] = Ecpm_100,
        ["ad_impressions_1"] = AdImpressions_1,
        ["ad_impressions_5"] = AdImpressions_5,
        ["ad_impressions_10"] = AdImpressions_10,
        ["ad_impressions_20"] = AdImpressions_20,
        ["ad_impressions_25"] = AdImpressions_25,
        ["ad_impressions_45"] = AdImpressions_45,
        ["ad_impressions_100"] = AdImpressions_100,
        ["ad_impressions_200"] = AdImpressions_200,
        ["ad_impressions_500"] = AdImpressions_500,
    };

    public static IReadOnlyDictionary<string, string> AdjustEventtokenForCrossPromo { get; } = new Dictionary<string, string>
    {
        ["cross_1"] = CrossPromo_1,
    };

    /// <summary>
    /// The compiler fills in the name of the calling property, so callers pass no argument. A name
    /// absent from the settings throws KeyNotFoundException instead of giving an empty token.
    /// </summary>
    private static string Token([CallerMemberName] string name = "") =>
        Kestrum.Settings.Get<Dictionary<string, string>>("ATTRIBUTION_TOKENS")[name];
}
