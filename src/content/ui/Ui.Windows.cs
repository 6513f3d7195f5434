namespace Quorvel.Content;

internal static partial class Ui
{
    // Where the offer of a video and the plain choice under it stand on every screen that has both.
    public const float OfferHeight = BannerHeight + 210;
    public const float PlainChoiceHeight = BannerHeight + 75;

    /// <summary>A window that covers the screen and fades in. Its panels pop in with it.</summary>
    public static T Window<T>(Action<T> build, bool fadesIn = true) where T : Component, new() => Template(() =>
    {
        var window = Element<T>(typeof(T).Name).Stretch();
        window.SceneObject.Add<UiGroup>();
        if (fadesIn)
        {
            window.SceneObject.Add<Animator>(animator => (animator.States, animator.UsesRealTime) = (Motions.WindowStates, true));
        }

        return window.With(() => build(window));
    });

    /// <summary>
    /// Dims all that is behind and takes its clicks. The shared dimming lies only under the frontmost window, so a
    /// window that is shown together with a counter needs its own.
    /// </summary>
    public static Image Backdrop(Color? color = null) => Element<Image>("Backdrop", image =>
        (image.Color, image.CatchesPointer) = (color ?? Palette.Ink.WithAlpha(0.62f), true)).Stretch();

    /// <summary>The title of a screen that has no panel round it.</summary>
    public static UiRect Ribbon(string term, Color color) => Box(680, 150).PoppingIn().With(() =>
    {
        Picture(Sprite.Named("results/ribbon"), 680, 150).Tinted(color);
        Label(term, 70, 470).At(Anchor.Center, y: 14);
    });

    /// <summary>A card, white unless told otherwise, that takes the clicks on it.</summary>
    public static UiRect Panel(float width, float height, Color? color = null, float radius = 40) =>
        Box(width, height)
            .With(() => Slab(color ?? Palette.Paper, radius, edge: MathF.Min(height * 0.06f, 12)).CatchesPointer = true);

    /// <summary>A panel that pops in, with its title on a plate across the top edge. Keep its top 70 units free.</summary>
    public static UiRect Dialog(string titleTerm, float width, float height, Color? plate = null) =>
        Panel(width, height).PoppingIn().With(() =>
            Panel(width - 170, 104, plate ?? Palette.Blue, 30).At(Anchor.Top)
                .With(() => Label(titleTerm, 50).Inset(22, 12, 22, 4)));
}
