using System.Text.Json;

namespace Kestrum;

/// <summary>What the build fixes. Keys and ids that a publisher would change come from the resource "BuildSettings".</summary>
public static class Settings
{
    public const string PACKAGE_ID = "com.tessivo.quorvel";
    public const string PACKAGE_ID_FULL = PACKAGE_ID;
    public const string DATA_FILE = "game.dat";
    public const string GAME_COMPANY_NAME = "Tessivo";
    public const string GAME_PROJECT_NAME = "quorvel";
    public const string CLIENT_APP_NAME = "Quorvel";
    public const string CLIENT_APP_ICON = "Assets/Sources/logo/icon.png";
    public const string VERSION = "86.2.4";
    public const uint VERSION_CODE = 86000204;
    public const uint VERSION_REV_NUMBER = 1904029;
    public const string VERSION_REV_HASH = "c03f5";
    public const string VERSION_BRANCH = "master";

    private const string ResourcePath = "BuildSettings";

    private static JsonElement? _shipped;

    public static bool OFFLINE_REWARD_ENABLE => false;

    public static bool DAILY_REWARD_ENABLE => false;

    public static bool SHOP_ENABLE => false;

    public static bool LEVEL_REWARD_ENABLE => false;

    public static EnumBannerSdk BANNER_SDK => EnumBannerSdk.GADSME;

    public static string IOS_APP_ID => Get<string>(nameof(IOS_APP_ID));

    public static string FACEBOOK_APP_ID => Get<string>(nameof(FACEBOOK_APP_ID));

    public static string TENJIN_KEY => Get<string>(nameof(TENJIN_KEY));

    /// <summary>The ad layer's application key and ad units.</summary>
    public static Dictionary<string, object> MEDIATION =>
        Get<Dictionary<string, string>>(nameof(MEDIATION)).ToDictionary(entry => entry.Key, object (entry) => entry.Value);

    /// <summary>The salt of the save file's key. Changing it makes every existing save file unreadable.</summary>
    public static string SaltKey => Get<string>(nameof(SaltKey));

    /// <summary>The save file's initialisation vector: 16 ASCII characters, as fixed as <see cref="SaltKey"/>.</summary>
    public static string VIKey => Get<string>(nameof(VIKey));

    /// <summary>A top-level value of the resource. A missing one is a fault of the build, and raises.</summary>
    public static T Get<T>(string name)
    {
        _shipped ??= JsonElement.Parse(Resources.ReadText(ResourcePath) ?? "{}");
        return _shipped.Value.TryGetProperty(name, out var json) && json.Deserialize<T>() is { } value
            ? value
            : throw new InvalidOperationException($"The resource {ResourcePath} has no value for {name}.");
    }
}
