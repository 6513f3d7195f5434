namespace Quorvel;

public sealed class SpeedBuffPresenter : PulsingBuffPresenter<MaxSpeedBuff>
{
    protected override string GetValueText() => LevelText;
}
