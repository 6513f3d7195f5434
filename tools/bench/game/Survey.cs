using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Engine;
using Quorvel.Playtest;

namespace Quorvel.Bench;

/// <summary>Which levels run the most components: of all, and of each location in the order of play.</summary>
internal sealed record Survey(int Busiest, int[] BusiestOfEachLocation)
{
    private const int Levels = 45;

    public static Survey Take(GameRun game)
    {
        List<(int Number, LocationConfig Location, int Components)> levels = [];
        for (var number = 1; number <= Levels; number++)
        {
            game.JumpToLevel(number);
            levels.Add((number, G.Instance.Configs.Locations.GetCurrentLocation(), Scene.FindAll<Component>().Count()));
        }

        return new(
            levels.MaxBy(level => level.Components).Number,
            [.. levels.GroupBy(level => level.Location).Select(group => group.MaxBy(level => level.Components).Number)]);
    }
}
