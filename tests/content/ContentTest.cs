namespace Quorvel.Content.Tests;

/// <summary>A fresh stage that reads the shipped content and keeps its data in a temporary folder.</summary>
[Collection("Stage")]
public abstract class ContentTest : IDisposable
{
    protected Stage Stage { get; } = new(new() { DataFolder = Directory.CreateTempSubdirectory("quorvel-").FullName, Seed = 1 });

    public void Dispose()
    {
        Stage.Dispose();
        Directory.Delete(Stage.Options.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
