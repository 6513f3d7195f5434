/*
 * Carries the publisher's analytics keys, notification time and game genre, read from one resource
 * asset.
 */
namespace Quorvel.Advertising;

public sealed class OndrakSettings : Asset
{
    public const string ResourcePath = "Ondrak/Settings";

    internal string gameAnalyticsIosGameKey = "";
    internal string gameAnalyticsIosSecretKey = "";
    internal string gameAnalyticsAndroidGameKey = "";
    internal string gameAnalyticsAndroidSecretKey = "";
    internal string facebookAppId = "";
    internal string pushNotificationTime = "";
    internal GameGenre gameGenre;

    /// <summary>
    /// A null result makes OndrakInternalBehaviour throw at boot.
    /// </summary>
    public static OndrakSettings? Load() => Resources.Find<OndrakSettings>(ResourcePath);
}
