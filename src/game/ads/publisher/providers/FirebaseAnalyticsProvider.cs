/*
 * Checks the general analytics service's dependencies at start and keeps its application object if
 * they are available. The check is a task whose continuation either sets app or logs an error, so
 * readers must expect null.
 */
namespace Quorvel.Advertising;

public sealed class FirebaseAnalyticsProvider : SoleComponent<FirebaseAnalyticsProvider>
{
    /// <summary>The general analytics service's application object. Written once, off the main thread.</summary>
    public static object? app { get; private set; }

    protected override void OnStarted()
    {
        base.OnStarted();
        ConnectFirebase();
    }

    private static void ConnectFirebase()
    {
        var analytics = Outside.GeneralAnalytics;
        analytics.CheckAndFixDependencies().ContinueWith(check =>
        {
            // Reading Result of a failed or cancelled task would throw, so such a check counts as
            // Unavailable.
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
            if (status == DependencyStatus.Available)
            {
                app = analytics.DefaultApp;
            }
            else
            {
                EngineLog.Error($"Could not resolve all Firebase dependencies: {status}");
            }
        });
    }
}
