namespace Quorvel;

public sealed class JumpBuffPresenter : PulsingBuffPresenter<JumpBuff>
{
    protected override string GetValueText() => LevelText;
}
