using Quorvel.Advertising;

namespace Quorvel.Content;

/// <summary>The publisher's analytics layer, as it stands in the start scene.</summary>
public static class PublisherObjects
{
    /// <summary>One root object, to be added to the scene once <see cref="AdResources.Register"/> has run.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Ondrak");
        root.Add<OndrakInternalBehaviour>();
        Child<FirebaseAnalyticsProvider>(root);
        Child<OpenEventScript>(root);
        Child<ImpressionAchivements>(root);
        Child<PlaytimeAchivements>(root);
        Child<StoreReviewManager>(root);
        Child<ConfigController>(root);
        return root;
    }

    /// <summary>The keys are made up: a publisher puts in their own.</summary>
    internal static OndrakSettings Settings() => new()
    {
        gameAnalyticsIosGameKey = "made-up-ios-game-key",
        gameAnalyticsIosSecretKey = "made-up-ios-secret-key",
        gameAnalyticsAndroidGameKey = "made-up-android-game-key",
        gameAnalyticsAndroidSecretKey = "made-up-android-secret-key",
        facebookAppId = "100000000000001",
        pushNotificationTime = "20:00",
        gameGenre = GameGenre.Hypercasual,
    };

    private static void Child<T>(SceneObject root) where T : Component, new() =>
        new SceneObject(typeof(T).Name, root.Transform).Add<T>();
}
