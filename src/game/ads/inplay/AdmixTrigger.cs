/*
 * Drives an in-play banner through a small state machine. A trigger entry starts the wait, a
 * loaded placement ends it, and Update then shows the banner as soon as no race is running. When a
 * race runs while it is VISIBLE, the banner is hidden and the state becomes WAS_SHOWED, which
 * nothing leaves.
 */
using Quorvel.Core;

namespace Quorvel.Advertising;

/// <summary>Makes an in-play banner clickable once a racer has come near it, but only until a race runs.</summary>
public sealed class AdmixTrigger : Component
{
    internal SceneObject _interactive = null!;

    private ButtonState _buttonState;
    /// <summary>
    /// Set by the load event and never cleared, so a placement that loads before the trigger entry
    /// still counts.
    /// </summary>
    private bool _hasSuccessEvent;

    public enum ButtonState
    {
        NONE = 0,
        WAIT_MOMENT_FOR_SHOWING = 1,
        NEED_SHOW = 2,
        VISIBLE = 3,
        WAS_SHOWED = 4,
    }

    public ButtonState State => _buttonState;

    private static bool RaceIsOn => G.Instance.Game.Session.GameIsOn;

    public void ShowButton() => Outside.InPlayBanners.OnTriggerEnter(_interactive);

    public void HideButton() => Outside.InPlayBanners.OnTriggerExit(_interactive);

    protected override void OnCreated()
    {
        // The interactive object must be assigned before this runs, since its placement is looked
        // up and subscribed to here.
        var placement = _interactive.Require<InPlayPlacement>();
        placement.LoadSucceeded += _ =>
        {
            _hasSuccessEvent = true;
            EngineLog.Info("Admix placement success loaded (from admix trigger)");
        };
        placement.LoadFailed += _ => EngineLog.Info("Admix placement fail loaded (from admix trigger)");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_buttonState != ButtonState.WAS_SHOWED)
        {
            _buttonState = ButtonState.WAIT_MOMENT_FOR_SHOWING;
        }
    }

    protected override void Update()
    {
        if (_buttonState == ButtonState.WAIT_MOMENT_FOR_SHOWING && _hasSuccessEvent)
        {
            _buttonState = ButtonState.NEED_SHOW;
        }

        // Tested after the step above, so a banner can go from waiting to visible within one
        // frame. During a race, NEED_SHOW simply waits here until the race is over.
        if (_buttonState == ButtonState.VISIBLE && RaceIsOn)
        {
            _buttonState = ButtonState.WAS_SHOWED;
            HideButton();
        }
        else if (_buttonState == ButtonState.NEED_SHOW && !RaceIsOn)
        {
            ShowButton();
            _buttonState = ButtonState.VISIBLE;
        }
    }
}
