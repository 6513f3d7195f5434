using qel.marshall;

namespace qel;

/// <summary>For a compiler: the imports of one source file as written, and the file that each resolves to.</summary>
public sealed class FileImports() : IMarshallable
{
    public readonly List<string> import_paths = [];
    public readonly List<string> file_paths = [];

    public FileImports(IReadOnlyDictionary<string, string> imports) : this()
    {
        foreach ((string import_path, string file_path) in imports)
        {
            Add(import_path, file_path);
        }
    }

    /// <summary>An import that is present already keeps its first file.</summary>
    public void Add(string import_path, string file_path)
    {
        if (!import_paths.Contains(import_path))
        {
            import_paths.Add(import_path);
            file_paths.Add(file_path);
        }
    }

    public string? MapToFilePath(string import_path) => file_paths.ElementAtOrDefault(import_paths.IndexOf(import_path));

    public void Reset()
    {
        import_paths.Clear();
        file_paths.Clear();
    }

    public void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, import_paths);
        Marshall.Sync(ctx, file_paths);
    }
}
