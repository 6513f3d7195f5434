/*
 * Connects the settings boxes to GameSettings and the audio, and opens GDPRWindow for information.
 * OnInit sets each box from its stored value and attaches a handler through Bind. While the menu
 * is shown the main window's animations are off, and hiding it turns them on again.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The settings: sound, vibration, language, and the way to the information window.</summary>
public sealed class MenuWindow : Window
{
    internal Button _closeButton = null!;
    internal Button _gdprButton = null!;
    internal CheckBox _soundBox = null!;
    internal CheckBox _vibrationBox = null!;
    internal CheckBox _ccpaBox = null!;
    internal LocalisedText _paremeterVersion = null!;

    public override int ZOrder => -8;

    private static WindowsController Windows => G.Instance.Windows;

    public static void OpenInformationWindow() => Windows.RequireWindow<GDPRWindow>().Show();

    /// <summary>
    /// The handler flips the setting and ignores the state it is given. Box and setting agree
    /// because Bind starts the box from the stored value and each click flips both once.
    /// </summary>
    public static void OnSoundBoxClick(CheckboxState state)
    {
        GameSettings.SoundToggle();
        AudioManager.instance.Toggle();
    }

    public static void OnVibrationBoxClick(CheckboxState state) => GameSettings.VibrationToggle();

    public static void OnCCPABoxClick(CheckboxState state)
    {
    }

    /// <summary>
    /// A trailing dot after the version marks the reversed test group.
    /// </summary>
    public void UpdateVersionText() =>
        _paremeterVersion.SetParameter("VERSION_NUMBER", Kestrum.Settings.VERSION + (GameSettings.ReverseABTestGroup ? "." : ""));

    protected override void OnInit()
    {
        _closeButton.Clicked += Close;
        Bind(_soundBox, GameSettings.SoundIsActive, OnSoundBoxClick);
        Bind(_vibrationBox, GameSettings.VibrationIsActive, OnVibrationBoxClick);
        _gdprButton.Clicked += OpenInformationWindow;
        _ccpaBox.SetInterractible(false);
        Bind(_ccpaBox, false, OnCCPABoxClick);
        // The box is bound like the others but stays hidden, and its handler does nothing.
        _ccpaBox.SceneObject.SetActive(false);
        UpdateVersionText();
    }

    protected override void OnShowed() => Windows.RequireWindow<MainWindow>().SetAnimationsState(false);

    protected override void OnHided() => Windows.RequireWindow<MainWindow>().SetAnimationsState(true);

    private static void Bind(CheckBox box, bool isOn, Action<CheckboxState> onChange)
    {
        // SetState raises no event, so showing the stored value does not toggle the setting.
        box.SetState(isOn ? CheckboxState.Active : CheckboxState.Inactive);
        box.OnChangeState += onChange;
    }
}
