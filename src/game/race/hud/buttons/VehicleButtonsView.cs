/*
 * Builds one button per form when shown, keeps each paired with its form, and turns a press into a
 * vibration and an event that carries the form. A press does not change which button looks active:
 * that waits for a call to SetCurrentActiveState. Showing clears the event before it builds the
 * buttons, so listeners have to subscribe after the window is shown. The same reset renews the
 * offer to freeze the bot.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>The player's only control in a race: a button for each form. Each showing drops the last one's listeners.</summary>
public sealed partial class VehicleButtonsView : ParameterWindow<VehicleConf[]>
{
    private const long TouchVibrationMs = 40;
    private const int TouchVibrationAmplitude = 255;

    internal VehicleButton buttonPrefab = null!;
    internal GridLayout container = null!;

    private readonly List<(VehicleButton Button, VehicleConf Form)> buttons = [];
    private VehicleButton? currentActiveButton;

    /// <summary>The second argument asks for the switch's sound, and is always true.</summary>
    public event Action<VehicleConf, bool>? OnButtonClick;

    public override bool NeedShowBackground => false;

    public void SetIconsForStates(VehicleConf[] forms)
    {
        foreach (var form in forms)
        {
            var button = Scene.Instantiate(buttonPrefab, container.Transform);
            button.Init();
            button.SetIcon(form.Icon);
            button.OnClick += OnButtonClicked;
            buttons.Add((button, form));
        }
    }

    public void SetCurrentActiveState(VehicleConf state)
    {
        currentActiveButton = GetButtonFromState(state);
        UpdateView();
    }

    /// <summary>A form that has taken another item's look keeps its button, which shows the new item.</summary>
    public void ReplaceForm(VehicleConf? replaced, VehicleConf item)
    {
        // The pair is a value, so the whole entry is written back. The button object stays the
        // same, which keeps currentActiveButton valid.
        var index = buttons.FindIndex(entry => entry.Form == replaced);
        if (index >= 0)
        {
            buttons[index] = (buttons[index].Button, item);
            buttons[index].Button.SetIcon(item.Icon);
        }
    }

    /// <summary>
    /// With no match, Find returns an empty pair and this gives null; UpdateView then makes all the
    /// buttons inactive.
    /// </summary>
    public VehicleButton? GetButtonFromState(VehicleConf state) => buttons.Find(entry => entry.Form == state).Button;

    public void UpdateView()
    {
        foreach (var (button, _) in buttons)
        {
            button.SetState(button == currentActiveButton);
        }
    }

    /// <summary>
    /// Needs at least one form. It leaves currentActiveButton alone, so the next UpdateView decides
    /// afresh.
    /// </summary>
    public void SetDefaultView() => buttons[0].Button.SetState(true);

    protected override void OnInit() => freezeOpponentButton.Clicked += OnFreezeOpponentButtonClick;

    protected override void OnShow(VehicleConf[] forms)
    {
        OnButtonClick = null;
        ClearContainer();
        SetIconsForStates(forms);
        showFreezeOpponentCondition = default;
        freezeOpponentButton.SceneObject.SetActive(false);
    }

    protected override void OnHided()
    {
        ClearContainer();
    }

    private void OnButtonClicked(VehicleButton button)
    {
        // The form is looked up at the press, not captured when the button is made, so a replaced
        // form is reported correctly.
        if (buttons.Find(entry => entry.Button == button).Form is { } form)
        {
            VibrationHelper.AndroidVibrate(TouchVibrationMs, TouchVibrationAmplitude);
            OnButtonClick?.Invoke(form, true);
        }
    }

    private void ClearContainer()
    {
        buttons.Clear();
        container.Transform.DestroyImmediateChilds();
    }
}
