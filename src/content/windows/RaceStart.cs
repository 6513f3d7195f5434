using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The two ways in which a race begins: the lights, or a hint that waits for the first touch.</summary>
internal static class RaceStart
{
    /// <summary>One for each tutorial level, in order.</summary>
    private static readonly string[] Lessons = ["LessonCar", "LessonBoat", "LessonPlane", "LessonLava", "LessonFinish"];

    public static TrafficLightWindow Lights() => Ui.Window<TrafficLightWindow>(window =>
    {
        window._defaultLight = Sprite.Named("hud/lamp-off");
        window._redLight = Sprite.Named("hud/lamp-red");
        window._greenLight = Sprite.Named("hud/lamp-green");
        window._startConfeti = Confetti();
        Ui.Panel(480, 184, Color.Hex("#39446E"), 80).At(Anchor.Top, y: -230).PoppingIn().With(() =>
            window._trafficLight = [Lamp(-144), Lamp(0), Lamp(144)]);
        window._message = Ui.Label("GetReady", 68, 640).At(Anchor.Top, y: -390);
        window._bossMessage = Ui.Label("BossRace", 76, 640).At(Anchor.Top, y: -390).Breathing(0.5f);
        window._bossMessage.OutlineColor = Palette.Danger.Darker(0.15f);

        window._tryButtonsContainer = Ui.Row(660, 190, spacing: 34).At(Anchor.Bottom, y: Ui.BannerHeight + 100).With(() =>
        {
            window._trySkinButton = Ui.OfferTile("TrySkin", () => window._skinIcon = Ui.Picture(null, 136, 116)).Breathing();
            window._trySpeedButton = Ui.OfferTile("TrySpeed", () => Ui.Icon("speed", 92)).Breathing();
            window._tryJumpButton = Ui.OfferTile("TryJump", () => Ui.Icon("jump", 92)).Breathing();
        }).SceneObject;
        Ui.SameSize(window._trySkinButton, window._trySpeedButton, window._tryJumpButton);
    });

    public static LandingForPlayWindow Hint() => Ui.Window<LandingForPlayWindow>(window =>
    {
        Ui.Part<TutorialLesson>(620, 170, lesson => lesson._cards = [.. Lessons.Select(LessonCard)]).At(Anchor.Top, y: -230);
        window._textContainer = Ui.Label("TapToStart", 48, 580).Tinted(Palette.Coin).At(Anchor.Bottom, y: 340).Transform;
        window._maxTransformScale = 1.12f;
    });

    private static Image Lamp(float x) => Ui.Picture(null, 150, 150).At(Anchor.Center, x, 5);

    private static SceneObject LessonCard(string term) => Ui.Box(620, 170).PoppingIn().With(() =>
    {
        Ui.Rounded(Palette.Ink, 40);
        Ui.Rounded(Palette.Paper, 36).Stretch(4);
        Ui.Icon("info", 84).At(Anchor.Left, x: 70);
        Ui.Label(term, 38).Plain().Wrapped().Inset(128, 16, 26, 16);
    }).SceneObject;

    /// <summary>
    /// Bursts from the whole row of lamps, one unit before the camera, so its measures are tiny. It belongs to the world
    /// rather than to the screen, so the race's counters and bar are drawn over it.
    /// </summary>
    private static ParticleSystem Confetti() =>
        new SceneObject("Start confetti").Add<ParticleSystem>(system => system.Effect = new()
        {
            Burst = 70,
            Lifetime = (0.8f, 1.5f),
            Speed = (0.4f, 1.2f),
            Size = (0.01f, 0.02f),
            Spin = (-400, 400),
            Spread = 75,
            Volume = new(0.24f, 0.07f, 0),
            Gravity = 0.6f,
            Drag = 2.5f,
            Colors = [Palette.Coin, Palette.Go, Palette.Danger, Palette.Blue, Color.White],
            Shape = ParticleShape.Square,
            IsLocal = true,
        });
}
