/*
 * Takes the player from the loading screen to the menu. LoadGame moves the bar forward between
 * waits for remote configuration, tracking and ads, then initializes the game and loads a level.
 * It starts WaitForGameIsReady, which shows the due pop-ups and then the menu, and itself goes on
 * to the banners. The waits for remote configuration and ads are bounded by ServiceTimeLimit, so a
 * silent service cannot hold up start-up. Windows, Save and Game must exist beforehand; OnCreated
 * makes them.
 */
using Quorvel.Metagame;

namespace Quorvel.Core;

// From the loading screen to the first menu.
public sealed partial class G
{
    private const float BarStepTime = 0.1f;

    /// <summary>Seconds that start-up waits for an outside service before it goes on without.</summary>
    private const float ServiceTimeLimit = 5;

    public IEnumerator<Wait> LoadGame()
    {
        var loading = Windows.RequireWindow<LoadWindow>();
        loading.Show();
        Configs.Locations.PrepareScenery();
        // Both rewards must exist before WaitForGameIsReady starts, since it asks each whether
        // something is due.
        DailyReward = new DailyReward();
        OfflineReward = new OfflineEarning();
        yield return Wait.For(loading.Load(BarStepTime, 0.1f));
        yield return Wait.For(WaitForGA());
        yield return Wait.For(loading.Load(BarStepTime, 0.3f));
        yield return Wait.For(WaitForIDFA());
        yield return Wait.For(loading.Load(BarStepTime, 0.6f));
        yield return Wait.For(loading.Load(BarStepTime, 0.8f));
        yield return Wait.For(WaitForAds());
        yield return Wait.For(loading.Load(BarStepTime, 1));

        Game.Init();
        yield return Wait.For(Game.Session.LoadLevel(-1));

        // Started on Game and not awaited, so the pop-ups wait for the player while this routine
        // goes on.
        Game.StartRoutine(WaitForGameIsReady());
        Game.StartRoutine(StorageNoticeWindow.Watch());
        StartInPlayBanners();
        // Has no time limit, unlike WaitForAds: ads that come up late still get their banner, and
        // if they never do, just this last step is missing.
        yield return Wait.Until(() => Ads.IsInitialized);
        Ads.ShowBanner();
    }

    /// <summary>Starts product analytics and waits for its remote configuration, which is also taken if it comes later.</summary>
    public IEnumerator<Wait> WaitForGA()
    {
        Outside.ProductAnalytics.SetBuild(Kestrum.Settings.VERSION);
        Outside.ProductAnalytics.Initialize();
        // Added without a removal first, so this method is meant to run once; a second run would
        // handle each update twice.
        Outside.RemoteConfig.Updated += MyOnRemoteConfigsUpdateFunction;
        var start = Time.Elapsed;
        // With a start at 2 seconds, the wait gives up once Elapsed has passed 7.
        yield return Wait.Until(() => Outside.RemoteConfig.IsReady || Time.Elapsed - start > ServiceTimeLimit);

        EngineLog.Info($"Remote configs ready: {Outside.RemoteConfig.IsReady}");
        yield return Wait.Frame;
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> WaitForIDFA()
    {
        // Lets one frame pass and shows no prompt.
        yield return Wait.Frame;
    }

    /// <summary>Shows the daily reward and the offline bonus when they are due, each once the menu stands alone.</summary>
    public IEnumerator<Wait> WaitForGameIsReady()
    {
        yield return Wait.Until(() => Game.Session.LevelIsReady);
        if (DailyReward.HasRewardNotReceived())
        {
            // A new player finishes the tutorial before the daily reward appears.
            if (!Save.TutorialIsOver)
            {
                yield return Wait.For(WaitTutorialEnd());
            }

            yield return Wait.For(ShowPopUp<DailyWindow, DailyReward>(() => DailyReward));
        }

        var menu = Windows.RequireWindow<MainWindow>();
        if (OfflineReward.HasBonus())
        {
            // The player may have started a level after the daily pop-up, so the bonus waits for
            // that game to end and then for a level to be ready.
            yield return Wait.Until(() => !Game.Session.GameIsOn);
            yield return Wait.Until(() => Game.Session.LevelIsReady);
            yield return Wait.For(ShowPopUp<OfflineWindow, int>(OfflineReward.CalculateBonus));
        }

        // A pop-up shows the menu as it closes, so a quick player may be racing by now.
        if (Game.Session.AwaitsLaunch)
        {
            menu.SetCurrentLevelText(Save.LevelNumber);
            menu.Show();
        }
    }

    public IEnumerator<Wait> WaitTutorialEnd()
    {
        // Both conditions must hold in the same check, so finishing the tutorial in mid-game does
        // not end the wait until that game is over.
        yield return Wait.Until(() => Save.TutorialIsOver && !Game.Session.GameIsOn);
        yield return Wait.Until(() => Game.Session.LevelIsReady);
    }

    public static void MyOnRemoteConfigsUpdateFunction()
    {
        // Read before the logging, so the lines below print the new values.
        GameSettings.ReadSwitches(Outside.RemoteConfig);
        EngineLog.Info($"Remote configs initialized : {Outside.RemoteConfig}");
        EngineLog.Info($"IdfaPopState : {GameSettings.IdfaPopState}");
        EngineLog.Info($"CrossPromoIsActive : {GameSettings.CrossPromoIsActive}");
        EngineLog.Info($"ABTestIdfa : {GameSettings.ABTestIdfa}");
        EngineLog.Info($"ABTestInters : {GameSettings.ABTestInters}");
        EngineLog.Info($"ABTestNet : {GameSettings.ABTestNet}");
        EngineLog.Info($"Version: {Kestrum.Settings.VERSION}");
    }

    private static IEnumerator<Wait> WaitForAds()
    {
        Ads.Init();
        // Measured on RealElapsed, where WaitForGA uses Elapsed. Start-up goes on after 5 seconds
        // even if ads are not initialized; LoadGame waits for them again before the banner.
        var start = Time.RealElapsed;
        yield return Wait.Until(() => Ads.IsInitialized || Time.RealElapsed - start >= ServiceTimeLimit);
    }

    /// <summary>
    /// Waits for a level that awaits its launch and for a free screen, replaces the visible windows
    /// with the pop-up, and ends when it closes. The argument is a delegate so that it is evaluated
    /// after the wait: the offline bonus is calculated when it is shown, not when it is queued.
    /// </summary>
    private IEnumerator<Wait> ShowPopUp<T, A1>(Func<A1> argument) where T : ParameterWindow<A1>
    {
        yield return Wait.Until(() => Game.Session.AwaitsLaunch && Windows.EtherIsFree());
        Windows.HideVisibleStack();
        Windows.ShowWindow<T, A1>(argument());
        yield return Wait.Frame;
        yield return Wait.For(Windows.WaitForWindowClose<T>());
    }

    private static void StartInPlayBanners()
    {
        var banners = Outside.InPlayBanners;
        var sdk = Kestrum.Settings.BANNER_SDK;
        // The order of the calls depends on the SDK: GADSME gets the camera before initialization,
        // ADVERTY after it, and ADMIX gets none. Another value starts nothing but is still logged.
        switch (sdk)
        {
            case EnumBannerSdk.GADSME:
                banners.SetCamera(Camera.Main);
                banners.Initialize(sdk.ToString());
                break;
            case EnumBannerSdk.ADMIX:
                banners.Initialize(sdk.ToString());
                break;
            case EnumBannerSdk.ADVERTY:
                banners.Initialize(sdk.ToString(), InPlayAudience.Unknown);
                banners.SetCamera(Camera.Main);
                break;
        }

        EngineLog.Info($"BANNER_SDK {sdk}");
    }
}
