namespace Quorvel.Playtest;

internal static class Program
{
    private const string Usage = """
        Plays the real game by pointer events, from a temporary data folder.

          gallery DIR [--language Russian] [--only TEXT]   a picture of every window, place and vehicle
        """;

    private static int Main(string[] args)
    {
        try
        {
            var options = new Options([.. args.Skip(1)]);
            return args.FirstOrDefault() switch
            {
                "gallery" => Gallery.Run(options),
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
