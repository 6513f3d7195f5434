using System.Text.Json.Nodes;

namespace Quorvel.Tests;

internal static class AdSteps
{
    /// <summary>The names of the events that a service has logged, over all runs of the installation.</summary>
    public static List<string> Events(this GameRun game, string service) =>
    [
        .. File.ReadLines(Path.Combine(game.Installation.DataFolder, EventLog.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .Where(entry => (string)entry["service"]! == service)
            .Select(entry => (string)entry["event"]!),
    ];

    /// <summary>Asks for a rewarded ad, and returns the list into which its callbacks write their names.</summary>
    public static List<string> RequestReward()
    {
        List<string> calls = [];
        Ads.ShowReward("test", () => calls.Add("reward"), () => calls.Add("fail"), () => calls.Add("hidden"));
        return calls;
    }
}
