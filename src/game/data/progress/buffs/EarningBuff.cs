using Quorvel.Core;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Data;

public sealed class EarningBuff : BaseBuff
{
    /// <summary>Coins granted once, when this level is bought.</summary>
    public int BonusValue;

    /// <summary>Pays the coins, shows them on both counters and stores them.</summary>
    public void Apply()
    {
        var (save, windows) = (G.Instance.Save, G.Instance.Windows);
        save.ChangeCoinsAmount(BonusValue);
        windows.RequireWindow<Shop>().SyncCoinsCounter();
        windows.RequireWindow<CoinsCounterWindow>().UpdateCoinCounter();
        save.Update();
    }
}
