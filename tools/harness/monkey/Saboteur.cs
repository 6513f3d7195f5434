namespace Quorvel.Playtest;

/// <summary>Makes the world around the game fail: the ad service, the network, the clock, the time server and the disk.</summary>
internal static class Saboteur
{
    /// <summary>For a run's set-up. Without faults the game has no address to ask, so here it gets a time server.</summary>
    public static void Install(Random random)
    {
        Outside.Services = Outside.Services with
        {
            Settings = new() { TimeServerUrl = "http://time.invalid", ProbeUrl = "http://probe.invalid" },
            Web = new FlakyWeb { IsReachable = random.OneIn(2) },
        };
        Mislead((FlakyWeb)Outside.Web, random);
        ((LocalAdMediation)Outside.Mediation).IsSilent = random.OneIn(5);
    }

    /// <summary>Breaks or restores one thing, and says which.</summary>
    public static string Strike(GameRun game, Random random)
    {
        switch (random.Next(7))
        {
            case 0:
                var jump = TimeSpan.FromHours(random.Pick([0.02, 2, 24, 50, 9000]) * random.Pick([-1, 1]));
                game.Installation.Now += jump;
                return $"the clock jumps by {jump}";
            case 1:
                var web = (FlakyWeb)Outside.Web;
                web.IsReachable = !web.IsReachable;
                return $"the network is {(web.IsReachable ? "up" : "down")}";
            case 2:
                game.Mediation.IsSilent = false;
                return $"interstitial: {Garble(game.Mediation.Interstitial, random)}";
            case 3:
                return Mislead((FlakyWeb)Outside.Web, random);
            case 6:
                return FolderSaboteur.Strike(game, random);
            default:
                return $"rewarded: {Garble(game.Mediation.Rewarded, random)}";
        }
    }

    /// <summary>Half the time the time server tells the truth; else it lies, a few hours off on either side.</summary>
    private static string Mislead(FlakyWeb web, Random random)
    {
        web.Lie = random.OneIn(2) ? TimeLie.None : random.Pick(Enum.GetValues<TimeLie>());
        web.Error = TimeSpan.FromMinutes(random.Next(60, 7 * 60) * random.Pick([-1, 1]));
        return $"the time server: {(web.Lie == TimeLie.HoursOff ? $"{web.Error} off" : web.Lie)}";
    }

    private static string Garble(LocalFullScreenAd ad, Random random)
    {
        ad.Fault = random.OneIn(2) ? AdFault.None : random.Pick(Enum.GetValues<AdFault>());
        ad.EventDelay = random.Pick([0, 0, 0.1f, 0.7f, 3]);
        ad.RepeatsEvents = random.OneIn(2);
        ad.ClosesBeforeReward = random.OneIn(2);
        return $"{new { ad.Fault, ad.EventDelay, ad.RepeatsEvents, ad.ClosesBeforeReward }}";
    }
}
