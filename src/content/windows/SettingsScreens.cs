/*
 * Builds the settings, information, tracking and debug dialogs and hands their controls to the
 * window classes, which decide what a press does. The settings are the involved part: the language
 * picker is created inside the dialog, and once the dialog is complete AddLanguageList gives the
 * same Dropdown its popup and its row template. LanguageButton makes both the picker and the rows,
 * so a change there alters both. Preference and Switch make the on-off controls.
 */
using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Content;

internal static class SettingsScreens
{
    /// <summary>
    /// A row takes 100 + 12 = 112 units of the list, as the height of the popup is worked out from
    /// both values.
    /// </summary>
    private const float LanguageRowHeight = 100;
    private const float LanguageSpacing = 12;
    private const int LanguagesInView = 8;

    // The settings' title plate ends this far below the top of the screen; the list of languages opens under it.
    private const float BelowTitle = 250;

    public static MenuWindow Settings() => Ui.Window<MenuWindow>(window =>
    {
        // Set inside the dialog's callback and used after it, because the list must belong to the
        // window and not to the dialog.
        Dropdown dropdown = null!;
        // The panel is 364 tall and placed by its middle, so 186 leaves 4 units between it and the
        // banner. The dialog is made later and is drawn over it.
        window.videoMediator = PromoPanel.Build().At(Anchor.Bottom, y: Ui.BannerHeight + 186);
        Ui.Dialog("Settings", 600, 630).At(Anchor.Center, y: 150).With(() =>
        {
            window._soundBox = Preference("Sound", "sound", y: -125);
            window._vibrationBox = Preference("Vibration", "vibration", y: -230);
            window._ccpaBox = Switch();
            dropdown = LanguagePicker().At(Anchor.Top, y: -355);
            window._gdprButton = Ui.TextButton("Information", Palette.Purple, 500, 92).At(Anchor.Top, y: -470);
            window._paremeterVersion =
                Ui.Label("Version", 26, 500).Plain(Palette.Slate).At(Anchor.Bottom, y: 62).Require<LocalisedText>();
            window._closeButton = Ui.CloseButton();
        });
        AddLanguageList(dropdown);
    });

    public static GDPRWindow Information() => Ui.Window<GDPRWindow>(window => Ui.Dialog("Information", 620, 660).With(() =>
    {
        Ui.Icon("info", 110).At(Anchor.Top, y: -130);
        Ui.Label("InformationText", 30).Plain().Wrapped().Sized(540, 150).At(Anchor.Top, y: -275);
        // Has a place of its own above the buttons, so showing it moves nothing else.
        window._cannotOpen = Ui.Label("NoBrowser", 26).Plain(Palette.Danger).Wrapped().Sized(540, 60)
            .At(Anchor.Bottom, y: 300).Hidden().SceneObject;
        window._privacyButton = Ui.TextButton("Privacy", Palette.Blue, 520, 100).At(Anchor.Bottom, y: 215);
        window._termsButton = Ui.TextButton("Terms", Palette.Blue, 520, 100).At(Anchor.Bottom, y: 95);
        Ui.SameSize(window._privacyButton, window._termsButton);
        window._closeButton = Ui.CloseButton();
    }).At(Anchor.Center, y: 150));

    public static IDFAWindow Tracking() => Ui.Window<IDFAWindow>(window => Ui.Dialog("Privacy", 620, 540).With(() =>
    {
        Ui.Label("TrackingQuestion", 34).Plain().Wrapped().Sized(540, 170).At(Anchor.Top, y: -165);
        window._personalisedButton = Ui.TextButton("TrackingAllow", width: 520, height: 100).At(Anchor.Bottom, y: 215);
        window._lessRelevantButton = Ui.TextButton("TrackingDeny", Palette.Blue, 520, 100).At(Anchor.Bottom, y: 95);
        window._closeButton = Ui.CloseButton();
    }));

    // It stands under the coin counter, which takes the shared dimming away, so it brings its own.
    public static DebugWindow Debug() => Ui.Window<DebugWindow>(window =>
    {
        Ui.Backdrop();
        Ui.Dialog("DebugTitle", 600, 480).At(Anchor.Center, y: 150).With(() =>
        {
            Ui.Column(520, 380).At(Anchor.Center, y: -18).With(() =>
            {
                window._addCoinsButton = Ui.TextButton("DebugAddCoins", width: 500, height: 100);
                window._zeroCoinsButton = Ui.TextButton("DebugZeroCoins", Palette.Danger, 500, 100);
                window._invertGroupsButton = Ui.TextButton("DebugInvertGroups", Palette.Blue, 500, 100);
            });
            window._closeButton = Ui.CloseButton();
        });
    });

    /// <summary>
    /// The icon, label and switch share one height, counted from the dialog's top. In a dialog 600
    /// wide the label spans 140 to 390 and the switch 410 to 550, so a longer label has to stay
    /// within its 250 units. The term also names the switch: "Sound" gives "SoundSwitch".
    /// </summary>
    private static CheckBox Preference(string term, string icon, float y)
    {
        Ui.Icon(icon, 68).At(Anchor.TopLeft, 86, y);
        Ui.Label(term, 38, 250).Plain().Aligned(Anchor.Left).At(Anchor.TopLeft, 265, y);
        return Switch().At(Anchor.TopRight, -120, y).Named(term + "Switch");
    }

    private static CheckBox Switch() => Ui.Part<CheckBox>(140, 74, box =>
    {
        // Sits on the whole part, so a press need not hit the knob.
        box._button = box.SceneObject.Add<Button>();
        Ui.Rounded(Palette.Ink, 37);
        // On and off are two complete tracks in the same place, and CheckBox has both to choose
        // from. A track is 132 wide with round ends of radius 33, so a knob at 66 - 33 = 33 from
        // the middle sits exactly in the round end.
        box._activeImage = Track(Palette.Go, knob: 33);
        box._inactiveImage = Track(Palette.Slate, knob: -33);

        static Image Track(Color color, float knob) => Ui.Rounded(color, 33).Stretch(4).With(() =>
            Ui.Disc(Palette.Ink, 62).At(Anchor.Center, x: knob).With(() => Ui.Disc(Color.White, 54)));
    });

    private static Dropdown LanguagePicker() => Ui.Part<Dropdown>(500, 100, dropdown =>
    {
        // Shares the object with the dropdown and takes the opener's flag and name directly into
        // its fields, so it can change what the closed picker shows.
        var picker = dropdown.SceneObject.Add<ChangeLanguage>();
        dropdown.Opener = LanguageButton(500, out picker.activeItemImg, out picker.activeItemText)
            .With(() => Ui.Icon("chevron", 44).At(Anchor.Right, x: -44));
    });

    /// <summary>
    /// Last in the window, so that it opens over everything else but leaves the title in view. The panel grows downwards
    /// with the languages until it would reach the banner, and from then on the list scrolls.
    /// </summary>
    private static void AddLanguageList(Dropdown dropdown)
    {
        // Read once, while the window is built; languages added later would not change the height.
        var count = Localisation.Languages.Count;

        // Half a row at the bottom tells that the list goes on.
        var rows = count <= LanguagesInView ? Math.Max(count, 1) : LanguagesInView - 0.5f;
        // The gap after the last row is taken off. Three languages give 3 * 112 - 12 = 324 units,
        // and twelve give 7.5 * 112 - 12 = 828. Counting at least one row keeps the height from
        // going negative when there are no languages.
        var height = rows * (LanguageRowHeight + LanguageSpacing) - LanguageSpacing;
        dropdown.Popup = Ui.Part<Button>(Ui.Width, Ui.Height, _ =>
        {
            Ui.Backdrop();
            // The panel is placed by its middle, so half of its height is added to hold the upper
            // edge at 250 whatever the number of languages. For three, it is 354 tall and its
            // middle lies at -427.
            Ui.Panel(520, height + 30).At(Anchor.Top, y: -BelowTitle - (height + 30) / 2).With(() =>
            {
                // Scroll is given only the column's Rect, but the layout itself is needed
                // afterwards. It starts with no height, so it has to fit its content for the rows
                // to take up room.
                VerticalLayout column = null!;
                var list = Ui.Scroll(480, height, () => (column = Ui.Column(480, 0, LanguageSpacing)).Rect)
                    .At(Anchor.Center, y: 6);
                (column.FitsContent, list.Position, dropdown.Items) = (true, 1, column.Rect);
            });
        }).Named("LanguageList").Hidden();
        dropdown.ItemTemplate = Ui.Template(() =>
        {
            SceneObject current = null!;
            // The mark is created through the callback so that it lies under the flag and the
            // name; made afterwards, its green would cover them.
            var button = LanguageButton(450, out var flag, out var name, () => current = CurrentMark());
            button.SceneObject.Add<LanguageItem>(item => (item.flagImage, item.text, item.currentMark) = (flag, name, current));
            return button;
        });
    }

    /// <summary>The language in use: green, with a tick where the others have nothing.</summary>
    private static SceneObject CurrentMark() => Ui.Group("Current").With(() =>
    {
        Ui.Rounded(Palette.Go, 24).Inset(4, 14, 4, 4);
        Ui.Disc(Palette.Ink, 58).At(Anchor.Right, -44, 4).With(() =>
        {
            Ui.Disc(Color.White, 51);
            Ui.Icon("check", 38).Tinted(Palette.Go);
        });
    }).Hidden().SceneObject;

    /// <summary>
    /// The name gets what the flag on the left and the mark or chevron on the right leave over: 500
    /// - 120 - 70 = 310 units in the picker, 260 in a row of the list.
    /// </summary>
    private static Button LanguageButton(float width, out Image flag, out Text name, Action? behind = null)
    {
        (Image Flag, Text Name) made = (null!, null!);
        var button = Ui.Button("Language", Palette.Blue, width, LanguageRowHeight).With(() =>
        {
            // Runs first inside the button, so whatever it adds becomes a child of the button and
            // lies behind the flag and the name.
            behind?.Invoke();
            made = (Ui.Picture(null, 84, 60).At(Anchor.Left, x: 64), Ui.Value("", 40).Inset(120, 4, 70, 4));
        });
        (flag, name) = (made.Flag, made.Name);
        return button;
    }
}
