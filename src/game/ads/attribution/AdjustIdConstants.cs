namespace Quorvel;

/// <summary>The tokens of the publisher's attribution account. These are made up: a publisher puts in their own.</summary>
public static class AdjustIdConstants
{
    public const string AppToken = "29326ml64lg2";

    public const string StartAppEventId = "tjf8cz";
    public const string CrossPromo_1 = "2ka7ed";

    public const string Playtime_5 = "cmpb3u";
    public const string Playtime_10 = "2m7os5";
    public const string Playtime_20 = "af3r09";
    public const string Playtime_40 = "fquo6s";
    public const string Playtime_80 = "begzgs";
    public const string Playtime_150 = "yebann";
    public const string Playtime_250 = "d4yz0e";
    public const string Playtime_400 = "mrvftv";

    public const string AdRevenue_05 = "a0hipg";
    public const string AdRevenue_1 = "ad35l9";
    public const string AdRevenue_2 = "m26mi0";
    public const string AdRevenue_4 = "yhz0na";
    public const string AdRevenue_6 = "rtbnlz";
    public const string AdRevenue_7 = "gcjn2q";
    public const string AdRevenue_10 = "avsyee";
    public const string AdRevenue_15 = "fnpaxx";
    public const string Ecpm_5 = "3i4iyl";
    public const string Ecpm_15 = "jtopmk";
    public const string Ecpm_25 = "9my4f0";
    public const string Ecpm_35 = "dggc6q";
    public const string Ecpm_45 = "pzq05s";
    public const string Ecpm_65 = "7leio4";
    public const string Ecpm_85 = "9ernnb";
    public const string Ecpm_100 = "er02pd";
    public const string AdImpressions_1 = "clsx7i";
    public const string AdImpressions_5 = "fxi2v7";
    public const string AdImpressions_10 = "icb4wt";
    public const string AdImpressions_20 = "cbe4et";
    public const string AdImpressions_25 = "uiee28";
    public const string AdImpressions_45 = "xcivwf";
    public const string AdImpressions_100 = "4e0b5a";
    public const string AdImpressions_200 = "yyaeff";
    public const string AdImpressions_500 = "hq0vy3";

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
}
