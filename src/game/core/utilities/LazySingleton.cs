namespace Quorvel.Core;

/// <summary>A component that is made on first use, on an object of its own, and kept for the whole run.</summary>
public abstract class LazySingleton<T> : Component where T : Component, new()
{
    private static readonly Lazy<T> Lazy = new(() => Scene.Create($"{typeof(T).Name} (singleton)").Add<T>());

    public static T Instance => Lazy.Value;
}
