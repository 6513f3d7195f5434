namespace Quorvel.Advertising;

/// <summary>The base of a component that the scene holds once. It is found, never created.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    private static T? _instance;

    public static T? instance => _instance ??= Scene.Find<T>();
}
