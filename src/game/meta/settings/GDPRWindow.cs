namespace Quorvel;

/// <summary>Opens the privacy policy and the terms of use: the shipped pages, unless the settings name others.</summary>
public sealed class GDPRWindow : Window
{
    internal Button _closeButton = null!;
    internal Button _privacyButton = null!;
    internal Button _termsButton = null!;

    public static string PRIVACY_URL => AddressOr(Outside.Settings.PrivacyUrl, "Data/Pages/Privacy");

    public static string TESMS_OF_SERVICE_URL => AddressOr(Outside.Settings.TermsUrl, "Data/Pages/Terms");

    public override int ZOrder => -10;

    public static void OnClickPrivacyButton() => OpenURL(PRIVACY_URL);

    public static void OnClickTermsButton() => OpenURL(TESMS_OF_SERVICE_URL);

    public static void OpenURL(string url) => Outside.Browser.Open(url);

    protected override void OnInit()
    {
        _closeButton.Clicked += Close;
        _privacyButton.Clicked += OnClickPrivacyButton;
        _termsButton.Clicked += OnClickTermsButton;
    }

    private static string AddressOr(string address, string shippedPage) =>
        address != "" ? address : new Uri(Resources.FileOf(shippedPage)!).AbsoluteUri;
}
