namespace Quorvel.Core;

/// <summary>The templates of all windows.</summary>
public sealed class WindowSet : Asset
{
    public WindowsController? controller;
    public List<Window> windows = [];

    /// <summary>Instantiates the first template that is a <typeparamref name="T"/>, at the root of the scene.</summary>
    public T? CreateWindowFromPrefab<T>() where T : Window =>
        windows.OfType<T>().FirstOrDefault(window => window.Exists) is { } template ? Scene.Instantiate(template) : null;
}
