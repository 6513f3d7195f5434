using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>An upgrade button that takes coins or a video, and pulses and shines while the coins will do.</summary>
public abstract class PulsingBuffPresenter<T> : BuffPresenter<T> where T : BaseBuff
{
    private Animator _animator = null!;
    private Shine _shiny = null!;

    protected override EnumBuffBuying BuyingMode => EnumBuffBuying.ALL;

    /// <summary>Names the level on sale.</summary>
    protected string LevelText => $"{Localisation.Translate("Lvl")} {GameSettings.Buffs.GetBuffLevelData(Target)}";

    protected override void OnAwake() => (_animator, _shiny) = (Require<Animator>(), Require<Shine>());

    protected override void OnDefaultView() => SetSpecialAnimation();

    protected override void OnADSview() => SetDefaultAnimation();

    protected override void OnMaxView() => SetDefaultAnimation();

    protected override void OnNotEnoughView() => SetDefaultAnimation();

    protected override void SetDefaultAnimation() => Animate(false);

    protected override void SetSpecialAnimation() => Animate(true);

    private void Animate(bool isSpecial)
    {
        _animator.SetBool("Pulsing", isSpecial);

        // Not Play(): this runs every frame, and the sweep would never leave its start.
        _shiny.IsPlaying = isSpecial;
    }
}
