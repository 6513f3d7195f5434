using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>The buttons of the four upgrade tracks.</summary>
internal static class UpgradeButtons
{
    private const float Width = 212;
    private const float Height = 200;

    public static SpeedBuffPresenter Speed() => Card<SpeedBuffPresenter, MaxSpeedBuff>("SpeedUpgrade", "speed");

    public static JumpBuffPresenter Jump() => Card<JumpBuffPresenter, JumpBuff>("JumpUpgrade", "jump");

    public static OfflineBuffPresenter Offline() => Card<OfflineBuffPresenter, OfflineEarningBuff>("OfflineUpgrade", "clock");

    /// <summary>A smaller card, in a holder of its own since its pulse takes over its scale.</summary>
    public static UiRect CoinGrant()
    {
        var holder = Ui.Box(Width, Height).With(() => Card<EarningBuffPresenter, EarningBuff>("CoinGrant", "coin"));
        holder.LocalScale = new(0.78f);
        return holder;
    }

    /// <summary>The burst of stars that greets a purchase, in UI units.</summary>
    /// <summary>
    /// Stars that burst up and out of what was bought, <paramref name="rise"/> above its middle, and fade before they could
    /// fall back on its labels: they are drawn over the whole UI.
    /// </summary>
    public static ParticleSystem Sparkles(Transform? parent = null, float rise = 0) =>
        new SceneObject("Sparkles", parent) { Layer = Layers.Ui }.Add<ParticleSystem>(system =>
        {
            system.Transform.LocalPosition = new(0, rise, 0);
            system.Effect = new()
            {
                Burst = 36,
                Lifetime = (0.45f, 0.7f),
                Speed = (300, 650),
                Size = (20, 40),
                Spin = (-300, 300),
                Direction = Vector3.UnitY,
                Spread = 70,
                Gravity = 120,
                Drag = 3.5f,
                Colors = [Palette.Coin, Palette.Video, Color.White],
                ColorOverLife = new((0.4f, Color.White), (1, Color.White.WithAlpha(0))),
                Shape = ParticleShape.Star,
                IsLocal = true,
                UsesRealTime = true,
            };
        });

    private static TCard Card<TCard, TBuff>(string name, string icon)
        where TCard : BuffPresenter<TBuff>, new()
        where TBuff : BaseBuff => Ui.Part<TCard>(Width, Height, card =>
    {
        (card._defaultBackground, card._defaultIcon) = (Sprite.Named("upgrades/card"), Sprite.Named("icons/coin"));
        (card._adsBackground, card._adsIcon) = (Sprite.Named("upgrades/card-video"), Sprite.Named("icons/video"));
        card._buyVFXPrefab = Sparkles(rise: Height / 2 + 6);

        var background = card.SceneObject.Add<Image>(image => image.Texture = card._defaultBackground);
        var face = Ui.Group("Face").With(() =>
        {
            card._title = Ui.Value("", 30, Width - 30).At(Anchor.Top, y: -31);
            Ui.Icon(icon, 62).At(Anchor.Left, 46, 12);
            card._value = Ui.Value("", 32, 110).At(Anchor.Right, -72, 12);
            card._icon = Ui.Icon("coin", 44).At(Anchor.BottomLeft, 42, 47);
            card._price = Ui.Value("", 32, 118).At(Anchor.Bottom, 22, 47);
            card._message = Ui.Value("", 32, 160).Tinted(Palette.Coin).At(Anchor.Bottom, y: 47);
        });
        card.PulsingWhen().SceneObject.Add<Shine>();
        card.SceneObject.Add<Button>(button =>
            (button.TargetGraphic, button.Face, button.SinkDepth, button.GreysOut) = (background, face, 5, false));
    }).Named(name);
}
