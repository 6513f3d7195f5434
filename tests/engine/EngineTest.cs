namespace Quorvel.Engine.Tests;

/// <summary>A fresh stage in a temporary folder. A logged exception that the test has not claimed fails it.</summary>
[Collection("Stage")]
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        EngineLog.Written += Record;
        Stage = new(new() { DataFolder = Folder, ContentFolder = Path.Combine(Folder, "content"), Seed = 1 });
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;
    protected Stage Stage { get; private set; }
    protected List<string> Exceptions { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        EngineLog.Written -= Record;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Exceptions);
    }

    protected void Frames(int count = 1, float seconds = 0.02f)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.Frame(seconds);
        }
    }

    /// <summary>Quits and starts anew; <paramref name="meanwhile"/> runs in between.</summary>
    protected void Restart(Action? meanwhile = null)
    {
        Stage.Dispose();
        meanwhile?.Invoke();
        Stage = new(Stage.Options);
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Exception)
        {
            Exceptions.Add(message);
        }
    }
}
