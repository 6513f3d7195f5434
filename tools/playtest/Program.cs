/*
 * Starts the playtest tool: the first argument picks a command, and the rest become the Options
 * which that command reads. The number that the command returns is the exit code of the process. A
 * PlaytestFailure or an ArgumentException thrown on the way ends in its message on the error
 * stream and exit code 1, while other exceptions pass through with their stack trace.
 */
namespace Quorvel.Playtest;

internal static class Program
{
    /// <summary>
    /// Doubles as the message of the exception for an unknown command, so it reaches the user by
    /// the same path as any wrong argument.
    /// </summary>
    private const string Usage = """
        Plays the real game by pointer events, from a temporary data folder.

          campaign [--levels N] [--seed N] [--seeds N] [--fps N] [--contest] [--trace]
                                                           level after level from an empty save; --contest then
                                                           replays them with a sluggish and an idle driver
          campaign --level N [--levels N] [--driver sharp|sluggish|idle|SECONDS] [--speed UPGRADES] [--trace]
                                                           one try at each level from N on, by a driver who
                                                           reacts in that many seconds
          monkey [--seed N] [--minutes N] [--faults] [--trace]
                                                           wild taps, focus changes, long frames and restarts, each
                                                           start on a machine of some culture and zone; --faults adds
                                                           failing ads, a failing network, clock jumps, starts round
                                                           the daily gift's due time, a time server that lies, and
                                                           settings that are unreadable, left by a kill inside a
                                                           store or damaged in one value
          gallery DIR [--language Russian] [--only TEXT]   a picture of every window, place and vehicle, or only
                                                           of those whose names hold TEXT
          taps FILE [--clicks N] [--fps N] [--seed N] [--levels 3,4,5]
                                                           clicks the form buttons of the real window by xdotool, on
                                                           the X server of DISPLAY, and writes what each click did
          taps FILE --multiply N [--seed N]                presses Multiply on N win screens of the real window, and
                                                           writes the factor shown at each press and the one paid
          tour DIR [--races N] [--seed N]                  a new player's run in the real window, by xdotool, through
                                                           the tutorial and N races with a rival, with its pictures
        """;

    private static int Main(string[] args)
    {
        try
        {
            // Built inside the try, so that an ArgumentException thrown here is also reported as a
            // plain message. With no arguments Skip yields an empty list and does not throw.
            var options = new Options([.. args.Skip(1)]);
            // A missing command is null here and falls to the last arm like an unknown one, so a
            // bare start prints the usage and returns 1.
            return args.FirstOrDefault() switch
            {
                "campaign" => Campaign.Run(options),
                "monkey" => MonkeyCommand.Run(options),
                "gallery" => Gallery.Run(options),
                "taps" => TapsCommand.Run(options),
                "tour" => TourCommand.Run(options),
                _ => throw new ArgumentException(Usage),
            };
        }
        catch (Exception failure) when (failure is PlaytestFailure or ArgumentException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
