namespace Quorvel.Tests;

/// <summary>An empty folder that is removed with its content when the test is done.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Returns the path of the file written.</summary>
    public string Write(string name, byte[] bytes)
    {
        System.IO.File.WriteAllBytes(File(name), bytes);
        return File(name);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
