using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>Announces an interstitial and pays a few coins for it. Nothing shows it at present.</summary>
public sealed class AdsBreakWindow : ParameterlessWindow
{
    private const int CoinsPerBonusCoin = 10;
    private const int LeastBonus = 5;
    private const float NoticeTime = 2;

    internal Text _amount = null!;

    public override int ZOrder => -10;

    public IEnumerator<Wait> Launch(string placement)
    {
        var bonus = Math.Max(Session.Current.EarnedCoins / CoinsPerBonusCoin, LeastBonus);
        _amount.Value = $"+{bonus}";
        yield return Wait.RealSeconds(NoticeTime);
        Ads.ShowInterstitial(placement);
        Session.Current.AddEarnedCoins(bonus);
        Hide();
    }
}
