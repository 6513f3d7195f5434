namespace Quorvel.Core;

/// <summary>
/// The game's logger. The "safe" operations bypass the history and the hooks; the debug and warning levels are off.
/// </summary>
public static class Log
{
    private static readonly LogHistory history = new();

    public static int frame_count { get; set; }

    public static int tick_count { get; set; }

    public static Action<string>? on_info { get; set; }

    public static Action<string>? on_error { get; set; }

    public static void Info(object? message)
    {
        string line = MakeMsgAndAddToHistory(message);
        EngineLog.Info(line);
        on_info?.Invoke(line);
    }

    /// <summary>Reaches the history and the hook, but not the engine's log.</summary>
    public static void Error(object? message)
    {
        string line = MakeMsgAndAddToHistory(message);
        on_error?.Invoke(line);
    }

    public static void InfoSafe(object? message) => EngineLog.Info(MakeMsg(message));

    public static void ErrorSafe(object? message) => EngineLog.Error(MakeMsg(message));

    public static void Debug(object? message)
    {
    }

    public static void DebugSafe(object? message)
    {
    }

    public static void Warn(object? message)
    {
    }

    public static void WarnSafe(object? message)
    {
    }

    public static string GetHistory() => history.ToString();

    private static string MakeMsg(object? message)
    {
        var now = Time.Now;
        return $"{now.Hour}:{now.Minute}:{now.Second}.{now.Millisecond} {frame_count}({tick_count}) {message}\n";
    }

    private static string MakeMsgAndAddToHistory(object? message) => history.Add(MakeMsg(message));
}
