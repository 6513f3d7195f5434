using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The prizes of one round of chests: three of each size, in random order.</summary>
public sealed class ChestsGenerator
{
    private const int ChestCount = 9;

    private readonly int[] _avaibles = [50, 150, 300];

    public ChestsGenerator()
    {
        for (var left = ChestCount; left > 0; left--)
        {
            Rewards.Add(_avaibles[left % _avaibles.Length]);
        }

        Rewards.Shuffle();
    }

    /// <summary>In the grid's reading order.</summary>
    public List<int> Rewards { get; } = [];
}
