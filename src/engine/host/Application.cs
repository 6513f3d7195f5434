namespace Quorvel.Engine;

/// <summary>What the game may know of the program that it runs in.</summary>
public static class Application
{
    public static string ProductName => Options.ProductName;
    public static string Identifier => Options.Identifier;
    public static string Version => Options.Version;
    public static string DataFolder => Options.DataFolder;
    public static string DeviceId => Options.DeviceId;
    public static string SystemLanguage => Options.SystemLanguage;
    public static bool HasFocus => Stage.Current.HasFocus;
    public static Vector2 ScreenSize => Stage.Current.ScreenSize;

    /// <summary>The frames a second that the game asks of its host, which may show fewer; the host's own rate at first.</summary>
    public static int FrameRate
    {
        get => Stage.Current.FrameRate;
        set => Stage.Current.FrameRate = Math.Clamp(value, 1, Stage.DefaultFrameRate);
    }

    private static StageOptions Options => Stage.Current.Options;

    /// <inheritdoc cref="Stage.Post"/>
    public static void Post(Action action) => Stage.Current.Post(action);

    public static void Quit() => Stage.Current.QuitRequested = true;
}
