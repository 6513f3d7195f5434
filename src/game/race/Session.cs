using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Race;

/// <summary>
/// The race driver, one for the whole run: builds a race, starts it, and keeps what it earns until a result screen
/// banks or drops it. Everything of one race lives under the "Level Holder" object and dies with it.
/// </summary>
public sealed partial class Session : Component
{
    private Transform? _levelHolder;
    private Action? _victory;
    private Action? _lose;

    public Level PlayerLevel { get; private set; } = null!;

    /// <summary>The bot's road; none on a level without an enemy.</summary>
    public Level? AgentLevel { get; private set; }

    /// <summary>False while a race is being built, true once its menu stands.</summary>
    public bool LevelIsReady { get; private set; }

    /// <summary>True from the start of a race until the next build begins, so also on the result screens.</summary>
    public bool GameIsOn { get; private set; }

    public int EarnedCoins { get; private set; }

    public int EarnedKeys { get; private set; }

    /// <summary>What the rivals of this run have worn, so that the next one wears something else.</summary>
    internal RivalWardrobe RivalLooks { get; } = new();

    internal static Session Current => G.Instance.Game.Session;

    /// <summary>A race stands built behind its menu, and has not been started.</summary>
    internal bool AwaitsLaunch => LevelIsReady && !GameIsOn;

    /// <summary>The name of the current location's race tune.</summary>
    internal static string RaceMusic => "InGameBgr" + Location.clipName;

    private static LocationConfig Location => G.Instance.Configs.Locations.GetCurrentLocation();

    private static Save Save => G.Instance.Save;

    private static WindowsController Windows => G.Instance.Windows;

    private static bool IsBossRace => Save.IsBossLevel();

    public void Init(Action victory, Action lose)
    {
        _victory = victory;
        _lose = lose;
        Windows.RequireWindow<WinWindow>().OnCoinsCollect += collectLevelCoins;

        // A skip destroys the lose window, so the next loss shows a new one.
        ListenTo(Windows.RequireWindow<LoseWindow>());
        Windows.OnWindowCreated += ListenTo;
    }

    public void AddEarnedCoins(int value) => EarnedCoins += value;

    public void AddEarnedKeys(int value) => EarnedKeys += value;

    public void CollectCoin(int amount) => AddEarnedCoins(amount);

    /// <summary>Banks the race's earnings. Keys beyond the third are dropped.</summary>
    public void collectLevelCoins(string placement, string action)
    {
        Outside.ProductAnalytics.Resource(ResourceFlow.Source, G.CURRENCY_GOLD, EarnedCoins, placement, action);

        Save.ChangeCoinsAmount(EarnedCoins);
        Windows.RequireWindow<CoinsCounterWindow>().UpdateCoinCounter();
        EarnedCoins = 0;

        if (EarnedKeys > 0)
        {
            Save.ChangeKeysAmount(EarnedKeys);
            EarnedKeys = 0;
        }

        Save.Update();
    }

    public void resetEarns()
    {
        EarnedCoins = 0;
        EarnedKeys = 0;
    }

    private void ListenTo(Window window)
    {
        if (window is LoseWindow loseWindow)
        {
            loseWindow.OnTryAgain += resetEarns;
            loseWindow.OnSkip += collectLevelCoins;
        }
    }
}
