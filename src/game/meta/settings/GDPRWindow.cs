/*
 * Shows buttons for two legal pages and opens them in the browser. Each address comes from
 * AddressOr, which prefers the one in the settings and otherwise turns a shipped file into a URI.
 * The result of opening decides whether the _cannotOpen notice is visible.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>
/// Opens the privacy policy and the terms of use: the shipped pages in the player's language, unless the settings name
/// others. Says so when nothing can open them.
/// </summary>
public sealed class GDPRWindow : Window
{
    internal Button _closeButton = null!;
    internal Button _privacyButton = null!;
    internal Button _termsButton = null!;
    internal SceneObject _cannotOpen = null!;

    /// <summary>
    /// Worked out at each read, so a change of language takes effect on the next click.
    /// </summary>
    public static string PRIVACY_URL => AddressOr(Outside.Settings.PrivacyUrl, "Privacy");

    public static string TESMS_OF_SERVICE_URL => AddressOr(Outside.Settings.TermsUrl, "Terms");

    public override int ZOrder => -10;

    public static bool OnClickPrivacyButton() => OpenURL(PRIVACY_URL);

    public static bool OnClickTermsButton() => OpenURL(TESMS_OF_SERVICE_URL);

    public static bool OpenURL(string url) => Outside.Browser.Open(url);

    protected override void OnInit()
    {
        _closeButton.Clicked += Close;
        // A later success also hides the notice that an earlier failure left.
        _privacyButton.Clicked += () => _cannotOpen.SetActive(!OnClickPrivacyButton());
        _termsButton.Clicked += () => _cannotOpen.SetActive(!OnClickTermsButton());
    }

    protected override void OnShowed() => _cannotOpen.SetActive(false);

    /// <summary>
    /// Tries the current language, then the first in the list. The first language has to ship each
    /// page that the settings leave empty, because nothing stands behind it.
    /// </summary>
    private static string AddressOr(string address, string page) =>
        address != "" ? address : new Uri(ShippedPage(Localisation.CurrentCode, page)
            ?? ShippedPage(Localisation.CodeOf(Localisation.Languages[0]), page)!).AbsoluteUri;

    private static string? ShippedPage(string language, string page) =>
        Resources.FileOf($"Data/Pages/{language}/{page}") is { } file && DataFile.IsRegularFile(file) ? file : null;
}
