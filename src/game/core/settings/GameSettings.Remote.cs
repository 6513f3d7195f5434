namespace Quorvel.Core;

// The remote switches. They can change at any moment, so readers ask each time.
public static partial class GameSettings
{
    /// <summary>The value of an A/B test that the player takes no part in.</summary>
    private const string NoTest = "-1";

    /// <summary>True when the in-race restart costs a rewarded video, false when it costs an interstitial.</summary>
    public static bool RestartLevelIsReward { get; set; }

    public static bool ReverseABTestGroup { get; set; }

    public static string ConAppVer { get; set; } = "1.0";

    public static string IdfaPopState { get; set; } = "1";

    public static string ABTestIdfa { get; set; } = NoTest;

    public static string ABTestInters { get; set; } = NoTest;

    public static bool ConfigIntersState { get; set; } = true;

    public static string ABTestNet { get; set; } = NoTest;

    public static bool ConfigNetState { get; set; } = true;

    public static string ABTestBanner { get; set; } = NoTest;

    public static bool ConfigBannersState { get; set; } = true;

    public static bool CrossPromoIsActive { get; set; }

    public static bool InterIsEnabled => Decide(ABTestInters, ConfigIntersState);

    public static bool NetCheckingIsEnabled => Decide(ABTestNet, ConfigNetState);

    /// <summary>A missing key leaves its switch as it was, except "ConAppVer" and "CrossPromo".</summary>
    internal static void ReadSwitches(IRemoteConfig remote)
    {
        RestartLevelIsReward = Flag("RestartReward", RestartLevelIsReward);
        IdfaPopState = remote.GetString("IdfaPopState", IdfaPopState);
        ABTestIdfa = remote.GetString("ABTestIdfa", ABTestIdfa);
        ConfigIntersState = Flag("InterState", ConfigIntersState);
        ABTestInters = remote.GetString("ABTestInters", ABTestInters);
        ConfigNetState = Flag("NetState", ConfigNetState);
        ABTestNet = remote.GetString("ABTestNet", ABTestNet);
        ConfigBannersState = Flag("BannersState", ConfigBannersState);
        ABTestBanner = remote.GetString("ABTestBanner", ABTestBanner);
        ConAppVer = remote.GetString("ConAppVer", "9999");
        CrossPromoIsActive = Flag("CrossPromo", false);

        bool Flag(string key, bool fallback) => remote.GetString(key, fallback ? "1" : "0") == "1";
    }

    private static bool Decide(string abTest, bool state) => (abTest == NoTest ? state : abTest == "1") ^ ReverseABTestGroup;
}
