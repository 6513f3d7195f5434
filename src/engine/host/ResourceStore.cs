/*
 * Indexes the shipped files once, at construction, and builds registered resources on demand.
 * Register stores a builder without running it; Get runs it and caches the result, keeping only
 * the latest large one. Registering a path again therefore has to clear what the old builder made.
 */
namespace Quorvel.Engine;

internal sealed class ResourceStore
{
    private const string DataPrefix = "data/";

    private readonly Dictionary<string, object> _built = [];
    private (string Path, object Resource)? _lastLarge;

    public ResourceStore()
    {
        var folder = Stage.Current.Options.ContentFolder;
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            Files[path] = file;
            if (path.StartsWith(DataPrefix, StringComparison.Ordinal))
            {
                // The file "data/items/a.json" answers to "data/items/a" and to "items/a". TryAdd
                // keeps this alias from displacing a real path, while line order does not matter
                // because a real path found later overwrites the alias.
                Files.TryAdd(path[DataPrefix.Length..], file);
            }
        }
    }

    public Dictionary<string, (Func<object> Build, bool IsLarge)> Builders { get; } = [];

    /// <summary>Never changed after construction, so any thread may read it.</summary>
    public Dictionary<string, string> Files { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void Register(string path, Func<object> build, bool large)
    {
        Builders[path] = (build, large);
        _built.Remove(path);
        _lastLarge = null;
    }

    public object? Get(string path)
    {
        if (!Builders.TryGetValue(path, out var builder))
        {
            return null;
        }

        if (!builder.IsLarge)
        {
            return _built.TryGetValue(path, out var resource) ? resource : _built[path] = builder.Build();
        }

        if (_lastLarge?.Path != path)
        {
            // Build runs before the assignment, so if it throws, the previous large resource stays
            // cached.
            _lastLarge = (path, builder.Build());
        }

        return _lastLarge.Value.Resource;
    }
}
