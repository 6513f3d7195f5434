namespace Quorvel.Playtest;

/// <summary>Listens to what the game reports about its coins, and holds each change of the purse against a cause.</summary>
internal sealed class CoinLedger(IProductAnalytics analytics) : IProductAnalytics
{
    /// <summary>These pay once a showing.</summary>
    private static readonly string[] PopUps = [nameof(DailyWindow), nameof(OfflineWindow)];

    private readonly List<(ResourceFlow Flow, int Amount, string Type, string Id)> _entries = [];
    private readonly HashSet<string> _owing = [];
    private HashSet<string> _shown = [];
    private GameRun _game = null!;
    private int _purse;
    private bool _raceIsUnpaid;

    public void Open(GameRun game) => (_game, _purse) = (game, game.Save.Coins);

    public void ExpectRaceEarnings() => _raceIsUnpaid = true;

    /// <summary>Closes the books of one frame, and says what is wrong with them.</summary>
    public string? Audit()
    {
        var shown = _game.Windows.GetVisibleStack().Select(window => window.GetType().Name).ToHashSet();
        _owing.UnionWith(shown.Except(_shown).Intersect(PopUps));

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
                || _shown.Contains(nameof(ChestsWindow))
                || _shown.Any(_owing.Remove);
    }
}
