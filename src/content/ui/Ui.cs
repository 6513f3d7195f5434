namespace Quorvel.Content;

/// <summary>
/// The kit that every window is built from. Each call makes one element, in the middle of the element being built,
/// and returns it to be placed. The screen is 720 by 1280, and its bottom 100 units belong to the banner.
/// </summary>
internal static partial class Ui
{
    public const float Width = 720;
    public const float Height = 1280;
    public const float BannerHeight = 100;

    /// <summary>The thickness of the ink line round buttons and panels.</summary>
    private const float Line = 4;

    private const float RoundSpriteRadius = 31;

    private static Transform? s_parent;

    /// <summary>
    /// Builds elements under a parent. With none they are roots: templates of their own, such as a list's cell.
    /// </summary>
    public static void Inside(Transform? parent, Action build)
    {
        var outer = s_parent;
        s_parent = parent;
        try
        {
            build();
        }
        finally
        {
            s_parent = outer;
        }
    }

    /// <summary>Builds a template of its own, also in the middle of building a window.</summary>
    public static T Template<T>(Func<T> build)
    {
        T made = default!;
        Inside(null, () => made = build());
        return made;
    }

    /// <summary>A template of that size with a component on its root, which <paramref name="build"/> fills.</summary>
    public static T Template<T>(float width, float height, Action<T> build) where T : Component, new() =>
        Template(() => Part(width, height, build));

    /// <summary>An element of that size with a component, which <paramref name="build"/> fills and gives children.</summary>
    public static T Part<T>(float width, float height, Action<T> build) where T : Component, new()
    {
        var part = Element<T>(typeof(T).Name).Sized(width, height);
        Inside(part.Transform, () => build(part));
        return part;
    }

    /// <summary>An empty element that covers its parent, to show and hide things together.</summary>
    public static UiRect Group(string name = "Group") => UiRect.Create(name, s_parent).Stretch();

    public static UiRect Box(float width, float height) => UiRect.Create("Box", s_parent).Sized(width, height);

    public static T Element<T>(string name, Action<T>? setUp = null) where T : Component, new() =>
        UiRect.Create(name, s_parent).SceneObject.Add(setUp);

    public static HorizontalLayout Row(float width, float height, float spacing = 16) =>
        Element<HorizontalLayout>("Row", row => row.Spacing = spacing).Sized(width, height);

    public static VerticalLayout Column(float width, float height, float spacing = 16) =>
        Element<VerticalLayout>("Column", column => column.Spacing = spacing).Sized(width, height);

    public static GridLayout Grid(int columns, int rows, Vector2 cell, float spacing = 16) =>
        Element<GridLayout>("Grid", grid => (grid.Columns, grid.CellSize, grid.Spacing) = (columns, cell, new(spacing)))
            .Sized(columns * (cell.X + spacing) - spacing, rows * (cell.Y + spacing) - spacing);

    /// <summary>A masked view of <paramref name="content"/>, which should be a layout that fits its content.</summary>
    public static ScrollView Scroll(float width, float height, Func<UiRect> content, bool horizontal = false) =>
        Part<ScrollView>(width, height, view =>
        {
            view.SceneObject.Add<Mask>();
            (view.Content, view.IsHorizontal) = (content(), horizontal);
        });

    public static Image Picture(Texture? texture, float width, float height) =>
        Element<Image>(texture?.Name ?? "Picture", image => (image.Texture, image.PreservesAspect) = (texture, true))
            .Sized(width, height);

    /// <summary>One of the sprites under "icons".</summary>
    public static Image Icon(string name, float size = 64) => Picture(Sprite.Named("icons/" + name), size, size);

    /// <summary>A flat rectangle with round corners that covers its parent.</summary>
    public static Image Rounded(Color color, float radius = 24) => Element<Image>("Rounded", image =>
    {
        image.Texture = Sprite.Named("ui/round", RoundSpriteRadius);
        (image.Color, image.BorderScale) = (color, radius / RoundSpriteRadius);
    }).Stretch();

    public static Image Disc(Color color, float size) => Picture(Sprite.Named("ui/disc"), size, size).Tinted(color);

    /// <summary>A soft spot of light behind a prize.</summary>
    public static Image Glow(Color color, float size) => Picture(Sprite.Named("ui/glow"), size, size).Tinted(color);

    /// <summary>Slowly turning rays behind a prize.</summary>
    public static Image Rays(Color color, float size) => Picture(Sprite.Named("ui/rays"), size, size).Tinted(color).Spinning(24);

    /// <summary>Points to the right, and keeps nudging that way.</summary>
    public static UiRect NudgingArrow(float size) => Box(size, size).With(() => Icon("arrow", size).Tinted(Palette.Coin).Looping(
        0.7f, static (arrow, t) => arrow.Transform.LocalPosition = Vector3.Right * 14 * Maths.Sin(360 * t)));

    /// <summary>Heavy white type with an ink outline, for a value that code writes.</summary>
    public static Text Value(string text, float size = 40, float width = 300) => Element<Text>("Text", label =>
    {
        (label.Value, label.FontSize) = (text, size);
        (label.OutlineColor, label.OutlineWidth) = (Palette.Ink, 0.11f);
    }).Sized(width, size * 1.4f);

    /// <summary>The same for a term, which follows the language.</summary>
    public static Text Label(string term, float size = 40, float width = 600)
    {
        var label = Value("", size, width).Named(term);
        label.SceneObject.Add<LocalisedText>().Term = term;
        return label;
    }

    public static Text Title(string term) => Label(term, 76, 660);

    /// <summary>Draws the words of parts that stand side by side at one size: that of the part whose words shrink most.</summary>
    public static void SameSize(params ReadOnlySpan<Component> parts)
    {
        var group = new TextSizeGroup();
        foreach (var part in parts)
        {
            foreach (var text in part.SceneObject.GetAllInChildren<Text>(includeInactive: true))
            {
                text.SizeGroup = group;
            }
        }
    }

    /// <summary>A number beside an icon on a dark pill, as in a price or a counter.</summary>
    public static UiRect Amount(string icon, out Text number, float width = 200, float height = 60)
    {
        Text text = null!;
        var pill = Box(width, height).With(() =>
        {
            Rounded(Palette.Ink.WithAlpha(0.7f), height / 2).Inset(left: height * 0.2f);
            Icon(icon, height * 1.15f).At(Anchor.Left, x: height / 2);
            text = Value("0", height * 0.62f).Inset(left: height * 1.1f, right: height * 0.3f);
        });
        number = text;
        return pill;
    }

    /// <summary>A track with an ink line; the result is the bar, whose fill amount code sets.</summary>
    public static UiRect Bar(float width, float height, Color color, out Image fill)
    {
        var bar = Rounded(Palette.Ink, height / 2).Rect.At(Anchor.Center).Sized(width, height);
        Image made = null!;
        bar.With(() =>
        {
            Rounded(Color.Lerp(Palette.Ink, Palette.Slate, 0.35f), height / 2 - Line).Stretch(Line);
            made = Rounded(color, height / 2 - Line).Stretch(Line);
        });
        fill = made;
        return bar;
    }
}
