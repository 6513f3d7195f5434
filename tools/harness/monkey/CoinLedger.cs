using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Playtest;

/// <summary>Listens to what the game reports about its coins, and holds each change of the purse against a cause.</summary>
internal sealed class CoinLedger(IProductAnalytics analytics) : IProductAnalytics
{
    /// <summary>These pay once a showing.</summary>
    private static readonly string[] PopUps = [nameof(DailyWindow), nameof(OfflineWindow)];

    /// <summary>The nine chests of a showing, the richest first.</summary>
    private static readonly int[] ChestPrizes = [300, 300, 300, 150, 150, 150, 50, 50, 50];

    private readonly List<(ResourceFlow Flow, int Amount, string Type, string Id)> _entries = [];
    private readonly HashSet<string> _owing = [];
    private HashSet<string> _shown = [];
    private GameRun _game = null!;
    private int _purse;
    private bool _raceIsUnpaid;
    private int _chestWinnings;
    private int _chestsOpened;
    private int _keys;

    public void Open(GameRun game) => (_game, _purse, _keys) = (game, game.Save.Coins, game.Save.Keys);

    public void ExpectRaceEarnings() => _raceIsUnpaid = true;

    /// <summary>Closes the books of one frame, and says what is wrong with them.</summary>
    public string? Audit()
    {
        var shown = _game.Windows.GetVisibleStack().Select(window => window.GetType().Name).ToHashSet();
        _owing.UnionWith(shown.Except(_shown).Intersect(PopUps));
        (_chestWinnings, _chestsOpened) = _shown.Contains(nameof(ChestsWindow)) ? (_chestWinnings, _chestsOpened) : (0, 0);
        _chestsOpened += Math.Max(_keys - _game.Save.Keys, 0);
        _keys = _game.Save.Keys;

        var change = _game.Save.Coins - _purse;
        var fault = change == 0 || HasCause(change)
            ? null
            : $"The coins changed by {change} with no cause (reported: {string.Join(", ", _entries)})";
        (_purse, _shown) = (_game.Save.Coins, shown);
        _entries.Clear();
        return fault;
    }

    public void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId)
    {
        _entries.Add((flow, (int)amount, itemType, itemId));
        analytics.Resource(flow, currency, amount, itemType, itemId);
    }

    public void SetBuild(string version) => analytics.SetBuild(version);

    public void Initialize() => analytics.Initialize();

    public void SubscribeToImpressions(string network) => analytics.SubscribeToImpressions(network);

    public void Progression(ProgressionStatus status, string name) => analytics.Progression(status, name);

    public void Design(string name) => analytics.Design(name);

    /// <summary>The chests' coins are banked as they are claimed, or as the window hides: no more than the keys opened.</summary>
    private bool IsFromChests(int change)
    {
        _chestWinnings += change;
        return change % ChestPrizes[^1] == 0 && _chestWinnings <= ChestPrizes.Take(_chestsOpened).Sum();
    }

    private bool HasCause(int change)
    {
        if (_entries is [(ResourceFlow.Source, var earned, "reward" or G.PLACEMENT_SKIP, _)])
        {
            return change == earned && Interlocked.Exchange(ref _raceIsUnpaid, false);
        }

        // An upgrade taken for a video is reported at its price too, and the earning upgrade is itself a sum of coins.
        var prices = _entries.Where(entry => entry.Flow == ResourceFlow.Sink).Select(entry => entry.Amount).ToList();
        return change < 0
            ? prices.Contains(-change) || prices.Sum() == -change
            : _entries.Exists(entry => entry.Id == nameof(EarningBuff))
                || (_shown.Contains(nameof(ChestsWindow)) && IsFromChests(change))
                || _shown.Any(_owing.Remove);
    }
}
