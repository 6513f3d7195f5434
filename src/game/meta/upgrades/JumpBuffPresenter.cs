/*
 * Sells the jump track, showing the level on sale as its value.
 */
using Quorvel.Data;

namespace Quorvel.Metagame;

public sealed class JumpBuffPresenter : PulsingBuffPresenter<JumpBuff>
{
    protected override string GetValueText() => LevelText;
}
