using System.Globalization;
using Quorvel;
using Quorvel.Core;

namespace Kestrum.Logs;

/// <summary>
/// The logger of the shared libraries, with a history and hooks of its own. Unlike <see cref="Quorvel.Core.Log"/> it pads the
/// time, prints "Null" for a missing message, and passes errors on to the engine's log.
/// </summary>
public static class Log
{
    private static readonly LogHistory history = new();

    public static int frameCount { get; set; }

    public static int tickCount { get; set; }

    public static Action<string>? OnInfo { get; set; }

    public static Action<string>? OnError { get; set; }

    public static void Info(object? message)
    {
        string line = MakeMsgAndAddToHistory(message);
        EngineLog.Info(line);
        OnInfo?.Invoke(line);
    }

    public static void Error(object? message)
    {
        string line = MakeMsgAndAddToHistory(message);
        EngineLog.Error(line);
        OnError?.Invoke(line);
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

    public static bool IsNull(object? value) => value is null;

    private static string MakeMsg(object? message) =>
        string.Create(CultureInfo.InvariantCulture, $"{Time.Now:H:mm:ss.fff} {frameCount}({tickCount}) {TextOf(message)}\n");

    private static string MakeMsgAndAddToHistory(object? message) => history.Add(MakeMsg(message));

    private static string? TextOf(object? message)
    {
        try
        {
            return message is null ? "Null" : message.ToString();
        }
        catch (NullReferenceException)
        {
            return "Null";
        }
    }
}
