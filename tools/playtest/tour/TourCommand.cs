/*
 * Checks the options and the display, plays one Tour in a fresh installation and writes its log
 * beside the pictures. The exit code is 0 for any tour that reaches its end, whatever the log
 * says.
 */
namespace Quorvel.Playtest;

/// <summary>The "tour" command: a new player's run in the real window, clicked by xdotool, with its pictures.</summary>
internal static class TourCommand
{
    public static int Run(Options options)
    {
        options.Allow([], ["--races", "--seed"], operand: true);
        var folder = Directory.CreateDirectory(options.Operand("folder for the pictures")).FullName;
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            throw new ArgumentException("Run it on an X server with xdotool and ImageMagick: DISPLAY names none.");
        }

        using var installation = new Installation { Seed = options.Number("--seed", 1), Now = DateTime.UtcNow };
        var log = installation.Play(game =>
        {
            using var tour = new Tour(game, folder);
            return tour.Play(options.Number("--races", 10), Console.WriteLine);
        });
        // Written only once the tour is over: if it throws, the pictures taken so far remain but
        // there is no log.
        File.WriteAllLines(Path.Combine(folder, "tour.txt"), log);
        Console.WriteLine(log[^1]);
        return 0;
    }
}
