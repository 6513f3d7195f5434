/*
 * Sells the offline earning track, showing the bonus per hour as its value.
 */
using Quorvel.Data;

namespace Quorvel.Metagame;

public sealed class OfflineBuffPresenter : PulsingBuffPresenter<OfflineEarningBuff>
{
    protected override string GetValueText() => $"{Target.BonusValue}/{Localisation.Translate("Hour")}";
}
