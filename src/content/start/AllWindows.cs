namespace Quorvel.Content;

/// <summary>The template of every window that the game can ask for.</summary>
internal static class AllWindows
{
    public static WindowSet Build() => new()
    {
        Name = "Windows",
        windows =
        [
            // PENDING(results): the loading window, the race's windows, the menu and the result screens
            // PENDING(meta): shop, rewards, map, settings
        ],
    };
}
