using Quorvel.Core;

namespace Quorvel.Tests;

public sealed class AdFacadeTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void EveryOutcomeOfARewardedAdCallsBackAndRestartsTime() => _installation.Play(game =>
    {
        game.ToMenu();
        // Each case names how the ad is set up, what the player does with the video, and the
        // callbacks expected in their order. The last three have no player action, as no video
        // comes up to act on.
        var ad = game.Mediation.Rewarded;
        (Action Arrange, Action? Act, string Calls)[] cases =
        [
            (() => { }, game.WatchVideo, "reward hidden"),
            (() => { }, game.AbandonVideo, "hidden"),
            (() => (ad.ClosesBeforeReward, ad.EventDelay) = (true, 1), game.WatchVideo, "hidden reward"),
            (() => ad.RepeatsEvents = true, game.WatchVideo, "reward hidden reward hidden"),
            (() => ad.Fault = AdFault.FailToShow, null, "fail"),
            (() => ad.Fault = AdFault.NoFill, null, "fail"),
            (() => ad.Fault = AdFault.Silent, null, "fail"),
        ];
        foreach (var (arrange, act, expected) in cases)
        {
            (ad.Fault, ad.ClosesBeforeReward, ad.EventDelay, ad.RepeatsEvents) = (AdFault.None, false, 0, false);
            // One ad object serves all the cases, so the settings of the case before are cleared
            // and a loaded ad is awaited first.
            game.Until(() => ad.IsReady, 1);
            arrange();

            var calls = AdSteps.RequestReward();
            Assert.Equal((0, 0), (Time.Scale, calls.Count));
            act?.Invoke();
            // Long enough for the silent ad too, which sends no event and must be given up as
            // failed.
            game.Wait(6);

            Assert.Equal((1, expected), (Time.Scale, string.Join(' ', calls)));
        }

        // One from the first case, one from the late reward and two from the repeated events; the
        // abandoned and failed ads add none.
        Assert.Equal(4, game.Events("metrics").Count(name => name == "reward_completed"));
        Assert.True(GameSettings.SoundIsActive);
    });

    [Fact]
    public void AnInterstitialTakesAllInputAndAFailedOneGivesTimeBack() => _installation.Play(game =>
    {
        // Otherwise the first ad would be due only after three minutes of play.
        game.Mediation.InterstitialPacing = AdPacing.None;
        game.ToMenu();
        var (shown, failed) = (0, 0);
        Ads.OnInterstitialShow += () => shown++;
        Ads.OnInterstitialFailed += () => failed++;

        Ads.ShowInterstitial("test");
        Assert.Equal((0, 1), (Time.Scale, shown));
        game.Wait(0.9f);
        // Time runs again although the ad is still open, so the game has to be shielded by having
        // no usable buttons.
        Assert.Equal((1, 2), (Time.Scale, shown));
        Assert.Empty(GameRun.UsableButtons);
        game.AbandonVideo();
        Assert.Contains("inter_completed", game.Events("metrics"));
        game.Until(Ads.HasInterstitialVideo, 2);

        foreach (var fault in (AdFault[])[AdFault.FailToShow, AdFault.Silent])
        {
            game.Mediation.Interstitial.Fault = fault;
            Ads.ShowInterstitial("test");
            game.Wait(6);
            Assert.Equal(1, Time.Scale);
        }

        Assert.Equal(2, failed);
    });

    [Fact]
    public void InterstitialsComeOnlyAfterThreeMinutesOfPlayAndThenOnceInThreeMinutes()
    {
        List<double> openings = [];
        _installation.Play(game =>
        {
            game.ToMenu();
            game.NoteInterstitials(openings);
            // Openings fall due at about 180, 360 and 540 seconds, so 580 leaves room for three
            // and not for a fourth.
            AskEverySecond(game, until: () => game.GameSeconds >= 580);
        });
        // Measured on the game's time, not on the clock that paces: one running fast would bring them sooner.
        Assert.Equal(3, openings.Count);
        Assert.InRange(openings[0], 180, 185);
        Assert.All(openings.Zip(openings.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 180, 182));

        // The pacing outlasts a restart, and an ad on the screen is no play.
        _installation.Play(game =>
        {
            game.ToMenu();
            game.NoteInterstitials(openings);
            AskEverySecond(game, until: () => openings.Count == 4);
            Assert.Empty(game.PacingBroken(openings));
            // The seconds played after the third opening in the first run count towards this gap;
            // starting again from zero would make it longer than 185.
            Assert.InRange(openings[^1] - openings[^2], 180, 185);

            var played = game.Mediation.PlaySeconds;

            game.Until(Ads.HasReward, 2);
            AdSteps.RequestReward();
            game.Wait(30);
            Assert.InRange(game.Mediation.PlaySeconds - played, 0, 1);
        });
    }

    [Fact]
    public void FailedLoadsAreRetriedAtDoublingDelays() => _installation.Play(game =>
    {
        var ad = game.Mediation.Rewarded;
        List<double> failures = [];
        ad.Fault = AdFault.FailToLoad;
        ad.LoadFailed += _ => failures.Add(Time.Elapsed);

        game.Until(() => failures.Count == 8);
        ad.Fault = AdFault.None;

        // Eight failures give seven gaps. They double from 0.2 up to 6.4 and stay there, and
        // rounding to tenths absorbs the length of a frame.
        Assert.Equal([0.2, 0.4, 0.8, 1.6, 3.2, 6.4, 6.4], failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a, 1)));
        Assert.False(Ads.HasReward());
        // The next attempt is at most 6.4 seconds away, so 7 are enough.
        game.Until(Ads.HasReward, 7);
    });

    [Fact]
    public void UntilTheServiceIsReadyRequestsChangeNothing() => _installation.Play(game =>
    {
        game.Mediation.IsSilent = true;
        game.ToMenu();

        var calls = AdSteps.RequestReward();
        game.Wait(1);
        // Time goes on and not even the failure callback runs.
        Assert.Equal((1, 0, false, false), (Time.Scale, calls.Count, Ads.HasReward(), game.Mediation.IsBannerVisible));

        game.Mediation.IsSilent = false;
        game.Until(() => Ads.HasReward() && game.Mediation.IsBannerVisible, 1);
    });

    [Fact]
    public void TheMediationKeyIsMaskedAndOtherTypesCountAsAbsent()
    {
        // The reward unit repeats the value of the key, so the text must hide that value wherever
        // it turns up.
        var map = new Dictionary<string, object>
        {
            ["ADS_MEDIATION_KEY"] = "abc123def",
            ["ADS_BANNER_UNIT"] = 7,
            ["ADS_REWARD_UNIT"] = "abc123def",
            ["ADS_INTERSTITIAL_UNIT"] = "inter",
        };
        var data = new AdvertisingData(map);

        Assert.Null(data.BannerUnit);
        Assert.Equal(("other", 7), (data.GetStringOr("ADS_BANNER_UNIT", "other"), data.GetOr("ADS_BANNER_UNIT", 0)));
        Assert.Contains("Interstitial unit - inter\nAdditional data:\n", data.ToString());
        Assert.DoesNotContain("abc123def", data.ToString());
        // A missing reward unit is refused outright, unlike the banner unit of a wrong type, which
        // reads as null.
        map.Remove("ADS_REWARD_UNIT");
        Assert.Throws<KeyNotFoundException>(() => new AdvertisingData(map));
    }

    /// <summary>Asks for an interstitial once a second, as a game that asks at every turn would, and leaves each at once.</summary>
    private static void AskEverySecond(GameRun game, Func<bool> until)
    {
        // The limit in real time makes the test fail instead of running forever when no ad comes.
        for (var end = Time.RealElapsed + 1000; !until(); game.Wait(1))
        {
            Assert.True(Time.RealElapsed < end, "The interstitials did not come");
            Ads.ShowInterstitial("test");
            // Ends at once if the request was turned down, as time then never stopped; otherwise
            // it waits for the ad to open.
            game.Until(() => Time.Scale > 0 || game.Mediation.OpenCard is not null, 1);
            if (game.Mediation.OpenCard is not null)
            {
                game.AbandonVideo();
            }
        }
    }
}
