namespace qel;

/// <summary>For a compiler: the include directories, which turn import texts into files and files into module names.</summary>
public sealed class IncludePath
{
    internal const string SourceExtension = ".qel";

    private readonly List<string> items = [];

    public int Count => items.Count;

    public string this[int index]
    {
        get => items[index];
        set => items[index] = Util.NormalizeFilePath(value);
    }

    public void Add(string path) => items.Add(Util.NormalizeFilePath(path));

    public void Clear() => items.Clear();

    /// <summary>A rooted import is looked for in the include directories; any other lies beside the importing file.</summary>
    public string? ResolveImportPath(string self_path, string path) =>
        Path.IsPathRooted(path)
            ? TryIncludePaths(path)
            : Path.GetFullPath(Path.Join(Path.GetDirectoryName(self_path), path) + SourceExtension);

    public string? TryIncludePaths(string path) =>
        items.Select(directory => Path.GetFullPath($"{directory}/{path}{SourceExtension}")).FirstOrDefault(File.Exists);

    /// <summary>The file's path below the first include directory that holds it, without the extension.</summary>
    public string FilePath2ModuleName(string full_path)
    {
        full_path = Util.NormalizeFilePath(full_path);
        string? directory = items
            .Select(item => item.TrimEnd('/') + '/')
            .FirstOrDefault(item => full_path.StartsWith(item, StringComparison.Ordinal));
        if (directory is null || full_path.Length <= directory.Length + SourceExtension.Length)
        {
            throw new ArgumentException($"File path '{full_path}' was not normalized");
        }

        return full_path[directory.Length..^SourceExtension.Length].TrimStart('/');
    }

    public void ResolvePath(string self_path, string path, out string file_path, out string norm_path)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException("Bad path");
        }

        file_path = ResolveImportPath(self_path, path) ?? throw new FileNotFoundException($"No include directory holds '{path}'");
        norm_path = FilePath2ModuleName(file_path);
    }
}
