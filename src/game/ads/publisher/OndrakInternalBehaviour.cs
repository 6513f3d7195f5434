/*
 * Boots the analytics layer from a root-level object, once. OnCreated checks the object's place
 * and the settings asset, keeps the first instance and starts LoadGame. That routine loads the
 * stored switches, passes the tracking wait, initializes the providers and logs the version.
 * Adjust is started through the provider list and again whenever focus is gained.
 */
namespace Quorvel.Advertising;

/// <summary>Boots the publisher's analytics layer, independently of the game's own start-up.</summary>
public sealed class OndrakInternalBehaviour : Component
{
    private static OndrakInternalBehaviour? _instance;

    private OndrakSettings _ondrakSettings = null!;

    protected override void OnCreated()
    {
        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException("Ondrak prefab must be at the Root level.");
        }

        _ondrakSettings = OndrakSettings.Load() ?? throw new InvalidOperationException("Cannot find Ondrak settings file.");
        // The checks above come first, so a misplaced duplicate throws too, and _instance stays
        // unset when the first object fails them.
        if (_instance is not null)
        {
            SceneObject.Destroy();
            // Without the return, a duplicate would go on to replace _instance and run the boot a
            // second time.
            return;
        }

        _instance = this;
        StartRoutine(LoadGame());
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            AdjustWrapper.StartAdjust();
        }
    }

    private IEnumerator<Wait> LoadGame()
    {
        Ondrak.Settings.Load();
        yield return Wait.For(IDFATracking.WaitForIDFA());
        AnalyticsManager.Initialize(_ondrakSettings);
        yield return Wait.For(InitNotifications());
        PrintSDKInitResult();
    }

    private static IEnumerator<Wait> InitNotifications()
    {
        yield return Wait.Frame;
    }

    private static void PrintSDKInitResult() =>
        EngineLog.Info($"<color=#{0:X2}{255:X2}{0:X2}>OndrakSDK initialized! Version:{Ondrak.Version}</color>");
}
