/*
 * Sells the speed track, showing the level on sale as its value.
 */
using Quorvel.Data;

namespace Quorvel.Metagame;

public sealed class SpeedBuffPresenter : PulsingBuffPresenter<MaxSpeedBuff>
{
    protected override string GetValueText() => LevelText;
}
