using Quorvel.Core;

namespace Quorvel.Content;

internal static partial class Ui
{
    /// <summary>A slab with a darker lower edge that sinks when pressed. Give its face children with <c>With</c>.</summary>
    public static Button Button(string name, Color color, float width, float height, float radius = 28) =>
        Part<Button>(width, height, button =>
        {
            var edge = MathF.Min(height * 0.1f, 12);
            var face = Slab(color, radius, edge);
            (button.Face, button.TargetGraphic, button.SinkDepth) = (face.Rect, face, edge * 0.7f);
            face.With(
                () => Rounded(Color.White.WithAlpha(0.2f), MathF.Min(radius - 9, height * 0.18f)).Inset(6, height * 0.42f, 6, 5));
        }).Named(name);

    /// <summary>Green unless told otherwise, and named after its term.</summary>
    public static Button TextButton(string term, Color? color = null, float width = 400, float height = 116) =>
        Button(term, color ?? Palette.Go, width, height).With(() => Label(term, height * 0.42f).Inset(20, 4, 20, 4));

    /// <summary>Blue unless told otherwise, and named after its icon.</summary>
    public static Button IconButton(string icon, Color? color = null, float size = 100) =>
        Button(icon, color ?? Palette.Blue, size, size, size * 0.28f).With(() => Icon(icon, size * 0.64f));

    /// <summary>Only words, for the choice that we would rather the player did not make.</summary>
    public static Button QuietButton(string term, float width = 400) =>
        Part<Button>(width, 80, button =>
        {
            button.TargetGraphic = Label(term, 38).Stretch(8);
            (button.Face, button.SinkDepth) = (button.TargetGraphic.Rect, 4);
        }).Named(term);

    /// <summary>The offer of a video, with one icon for when it is ready and one, hidden, for while it loads.</summary>
    public static Button RewardButton(string term, out Image videoIcon, out Image loadIcon, float width = 460, float height = 128)
    {
        (Image Video, Image Load) icons = (null!, null!);
        var button = Button(term, Palette.Video, width, height).With(() =>
        {
            icons.Video = Icon("video", height * 0.6f).At(Anchor.Left, x: height * 0.5f);
            icons.Load = Icon("loading", height * 0.5f).At(Anchor.Left, x: height * 0.5f).Spinning(1).Hidden();
            Label(term, height * 0.4f).Inset(height * 0.9f, 4, 22, 4);
        });
        (videoIcon, loadIcon) = (icons.Video, icons.Load);
        return button;
    }

    /// <summary>A square offer of a video, with a picture of what it gives, and room for its words on two lines.</summary>
    public static Button OfferTile(string term, Action picture) => Button(term, Palette.Video, 176, 168).With(() =>
    {
        Box(150, 110).At(Anchor.Center, y: 24).With(picture);
        Label(term, 27).Wrapped().Sized(156, 62).At(Anchor.Bottom, y: 32);
        Icon("video", 60).At(Anchor.TopRight, -12, -8);
    });

    /// <summary>The red cross on the upper right corner of its parent. Escape presses it.</summary>
    public static Button CloseButton()
    {
        var button = IconButton("close", Palette.Danger, 84).At(Anchor.TopRight, -22, -22).Named("Close");
        button.SceneObject.Add<BackButton>();
        return button;
    }

    /// <summary>Fills its parent with an ink line, a shaded lower edge and a face, and returns the face.</summary>
    public static Image Slab(Color color, float radius, float edge = 10)
    {
        Rounded(Palette.Ink, radius);
        Rounded(Palette.Shade(color), radius - Line).Stretch(Line);
        return Rounded(color, radius - Line).Inset(Line, Line + edge, Line, Line);
    }
}
