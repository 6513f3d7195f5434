namespace Quorvel.Engine;

/// <summary>Templates, assets and shipped files by path. A file's path has no extension and ignores case.</summary>
public static class Resources
{
    public static IEnumerable<string> RegisteredPaths => Store.Builders.Keys;

    private static ResourceStore Store => Stage.Current.System<ResourceStore>();

    /// <summary>
    /// Says how a template or asset is built when it is first asked for. Of those registered as
    /// <paramref name="large"/>, only the last one used is kept.
    /// </summary>
    public static void Register(string path, Func<object> build, bool large = false) => Store.Register(path, build, large);

    /// <summary>The resource, or of a template its object or a component on it; null if there is no such thing.</summary>
    public static T? Find<T>(string path) where T : class => Store.Get(path) switch
    {
        T match => match,
        SceneObject template => template.Get<T>(),
        Component component => component.SceneObject as T ?? component.Get<T>(),
        _ => null,
    };

    public static T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at the resource path {path}.");

    /// <summary>Where a shipped file is: under the content folder, or under its "data" folder.</summary>
    public static string? FileOf(string path) => Store.Files.GetValueOrDefault(path);

    public static string? ReadText(string path) => FileOf(path) is { } file ? DataFile.ReadText(file, FileBounds.Shipped) : null;

    public static byte[]? ReadBytes(string path) => FileOf(path) is { } file ? DataFile.ReadBytes(file, FileBounds.Shipped) : null;

    /// <summary>The paths of the files in a folder and below, in order.</summary>
    public static IEnumerable<string> List(string folder) =>
        Store.Files.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
}
