namespace Quorvel.Playtest;

/// <summary>Makes the world around the game fail: the ad service, the network and the clock.</summary>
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
        ((LocalAdMediation)Outside.Mediation).IsSilent = random.OneIn(5);
    }

    /// <summary>Breaks or restores one thing, and says which.</summary>
    public static string Strike(GameRun game, Random random)
    {
        switch (random.Next(6))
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
            default:
                return $"rewarded: {Garble(game.Mediation.Rewarded, random)}";
        }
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
